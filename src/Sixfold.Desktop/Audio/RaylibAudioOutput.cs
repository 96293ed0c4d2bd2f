using Raylib_cs;
using Sixfold.Engine.Audio;

namespace Sixfold.Desktop;

/// <summary>
/// Plays the engine's clips through raylib. Each clip becomes a sound once, from its samples; a
/// source's clip plays from the start and one-shots layer over it. A looping clip (the music)
/// streams instead, so that it repeats without a gap. Only made when the audio device is ready.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds?> clips = [];
    private readonly Dictionary<AudioSource, ClipSounds> playing = [];
    private readonly List<AudioSource> gone = [];
    private readonly LoopStream loop = new();
    private AudioSource? looping;
    private float volume = 1f;
    private bool volumeChanged;

    /// <summary>Kept here and handed to the device on the window's thread, as a scene may set it while it builds on a worker.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            volumeChanged = true;
        }
    }

    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Stop(source);
        if (source.Clip is null)
        {
            return;
        }

        if (source.Loop)
        {
            loop.Play(source.Clip, source.Volume);
            looping = source;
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
        }

        gone.Clear();
        Raylib.SetSoundVolume(sounds.Main, Math.Clamp(source.Volume, 0f, 1f));
        Raylib.PlaySound(sounds.Main);
        playing[source] = sounds;
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (playing.Remove(source, out var sounds))
        {
            Raylib.StopSound(sounds.Main);
        }

        if (ReferenceEquals(looping, source))
        {
            loop.Stop();
            looping = null;
        }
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
    /// Once a frame: hands a changed volume to the device, and silences the sources that are gone
    /// (a scene load destroys them), as a destroyed source stops sounding.
    /// </summary>
    public void Update()
    {
        if (volumeChanged)
        {
            volumeChanged = false;
            Raylib.SetMasterVolume(volume);
        }

        if (looping is { IsAlive: false } ended)
        {
            Stop(ended);
        }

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
    }

    public void Dispose()
    {
        foreach (var sounds in clips.Values)
        {
            sounds?.Unload();
        }

        loop.Dispose();
        clips.Clear();
        playing.Clear();
        looping = null;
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
