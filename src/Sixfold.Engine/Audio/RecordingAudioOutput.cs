/*
 * Appends one event per play, stop or one-shot call, stamped with the current world's frame count,
 * so a run's sounds can be read back in call order.
 */
namespace Sixfold.Engine.Audio;

/// <summary>The audio output of headless runs: it keeps a list of what was played.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<AudioEvent> events = [];

    /// <summary>
    /// A live view, not a copy: later calls add to it and Clear empties it.
    /// </summary>
    public IReadOnlyList<AudioEvent> Events => events;

    public float Volume { get; set; } = 1f;

    public void Clear() => events.Clear();

    public void Play(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        events.Add(new AudioEvent(World.Current.Clock.FrameCount, AudioEventKind.Play, source.Clip?.Name ?? string.Empty, source.Loop));
    }

    /// <summary>
    /// Recorded even when nothing was playing, because AudioSource.Stop forwards without checking
    /// IsPlaying.
    /// </summary>
    public void Stop(AudioSource source) =>
        events.Add(new AudioEvent(World.Current.Clock.FrameCount, AudioEventKind.Stop, string.Empty, false));

    public void PlayOneShot(AudioSource source, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        events.Add(new AudioEvent(World.Current.Clock.FrameCount, AudioEventKind.OneShot, clip.Name, false));
    }
}
