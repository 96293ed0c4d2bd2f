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
    private readonly Dictionary<AudioSource, ClipSounds> playing = [];
    private readonly List<AudioSource> looping = [];
    private readonly List<AudioSource> gone = [];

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

        // Sources that play the same clip share its sound, so the one that starts it now takes it over.
        foreach (var (other, otherSounds) in playing)
        {
            if (ReferenceEquals(otherSounds, sounds))
            {
                gone.Add(other);
            }
        }

        for (var i = 0; i < gone.Count; i++)
        {
            playing.Remove(gone[i]);
            looping.Remove(gone[i]);
        }

        gone.Clear();
        Raylib.SetSoundVolume(sounds.Main, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.PlaySound(sounds.Main);
        playing[source] = sounds;
        if (source.Loop)
        {
            looping.Add(source);
        }
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (playing.Remove(source, out var sounds))
        {
            Raylib.StopSound(sounds.Main);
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

    /// <summary>
    /// Once a frame: starts looping clips again when they have ended, and silences the sources that
    /// are gone (a scene load destroys them), as a destroyed source stops sounding.
    /// </summary>
    public void Update()
    {
        foreach (var (source, _) in playing)
        {
            if (!source.IsAlive)
            {
                gone.Add(source);
            }
        }

        for (var i = 0; i < gone.Count; i++)
        {
            Stop(gone[i]);
        }

        gone.Clear();
        for (var i = 0; i < looping.Count; i++)
        {
            if (playing.TryGetValue(looping[i], out var sounds) && !Raylib.IsSoundPlaying(sounds.Main))
            {
                Raylib.PlaySound(sounds.Main);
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
