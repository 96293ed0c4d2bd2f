namespace Sixfold.Engine.Audio;

/// <summary>A sound in memory: mono samples from −1 to 1 at a sample rate.</summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? making;
    private float[]? samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        this.samples = samples;
    }

    private AudioClip(string name, Task<float[]> making, int sampleRate)
        : this(name, sampleRate)
    {
        this.making = making;
    }

    private AudioClip(string name, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples; for a clip made in the background, reading them waits until they are done.</summary>
    public float[] Samples => samples ??= making!.GetAwaiter().GetResult();

    public int SampleRate { get; }

    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;

    /// <summary>
    /// A clip whose samples <paramref name="make"/> computes on a worker, starting now, so that
    /// synthesising sound does not hold up the start; an error in it is thrown where the samples are read.
    /// </summary>
    public static AudioClip MadeInBackground(string name, Func<float[]> make, int sampleRate) => new(name, Task.Run(make), sampleRate);
}
