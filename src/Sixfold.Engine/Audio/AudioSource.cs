using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Audio;

/// <summary>A sound source: one clip that plays from its beginning, with one-shot effects layered over it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        GameObject.World.AudioOutput.Play(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        GameObject.World.AudioOutput.Stop(this);
    }

    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        GameObject.World.AudioOutput.PlayOneShot(this, clip);
    }
}
