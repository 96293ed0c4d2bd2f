namespace Sixfold.Engine.Audio;

/// <summary>Where sound goes: the host's speakers, or a record in headless runs.</summary>
public interface IAudioOutput
{
    /// <summary>Plays the source's clip from its beginning, replacing what the source played.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip);

    /// <summary>The player's volume over every sound, from 0 (silent) to 1 (full); a change reaches what already plays.</summary>
    float Volume { get; set; }
}
