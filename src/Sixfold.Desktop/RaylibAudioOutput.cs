using Raylib_cs;
using Sixfold.Engine.Audio;

namespace Sixfold.Desktop;

/// <summary>
/// Plays the engine's clips through raylib. Each clip becomes a sound once, from its samples; a
/// source's clip plays from the start (again and again when it loops) and one-shots layer over it.
/// Only made when the audio device is ready.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds?> clips = [];
    private readonly Dictionary<AudioSource, Sound> playing = [];
    private readonly List<AudioSource> looping = [];

    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Stop(source);
        if (source.Clip is null)
        {
            return;
        }

        if (SoundsOf(source.Clip) is not { } sounds)
        {
            return;
        }

        var sound = sounds.Main;
        Raylib.SetSoundVolume(sound, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.PlaySound(sound);
        playing[source] = sound;
        if (source.Loop)
        {
            looping.Add(source);
        }
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (playing.Remove(source, out var sound))
        {
            Raylib.StopSound(sound);
        }

        looping.Remove(source);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        if (SoundsOf(clip) is not { } sounds)
        {
            return;
        }

        var copy = sounds.FreeCopy();
        Raylib.SetSoundVolume(copy, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.PlaySound(copy);
    }

    /// <summary>Once a frame: starts looping clips again when they have ended, and forgets sources that are gone.</summary>
    public void Update()
    {
        for (var i = looping.Count - 1; i >= 0; i--)
        {
            var source = looping[i];
            if (!source.IsAlive || !playing.TryGetValue(source, out var sound))
            {
                playing.Remove(source);
                looping.RemoveAt(i);
                continue;
            }

            if (!Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var sounds in clips.Values)
        {
            sounds?.Unload();
        }

        clips.Clear();
        playing.Clear();
        looping.Clear();
    }

    /// <summary>The clip's sounds, made on first use; null for a clip without samples, which plays as silence.</summary>
    private unsafe ClipSounds? SoundsOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var known))
        {
            return known;
        }

        if (clip.Samples.Length == 0)
        {
            clips.Add(clip, null);
            return null;
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // raylib copies the samples into the device's format, so the pinned array is not kept.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)Math.Max(clip.SampleRate, 1),
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        var sounds = Raylib.IsSoundValid(sound) ? new ClipSounds(sound) : null;
        clips.Add(clip, sounds);
        return sounds;
    }
}
