using Sixfold.Engine.Audio;

namespace Sixfold.Desktop;

/// <summary>Where sound goes when the machine has no audio device: nowhere, and without touching the audio system.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public float Volume { get; set; } = 1f;

    public void Play(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
    }
}
