using System.Runtime.CompilerServices;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Walks a voice's envelope one sample at a time: a smooth rise over the attack, an exponential fall
/// with the decay's time constant (none when 0) and a smooth fade over the release. The fall is kept
/// as a running product, so no sample needs an exponential of its own.
/// </summary>
internal struct Envelope
{
    private readonly int attackSamples;
    private readonly int releaseFrom;
    private readonly int releaseSamples;
    private readonly int length;
    private readonly float fallPerSample;
    private float fall;
    private int position;

    public Envelope(in Voice voice, int sampleRate)
    {
        length = (int)(voice.Length * sampleRate);
        attackSamples = Math.Max(1, (int)(voice.Attack * sampleRate));
        releaseSamples = Math.Max(1, (int)(voice.Release * sampleRate));
        releaseFrom = length - releaseSamples;
        fallPerSample = voice.Decay > 0f ? MathF.Exp(-1f / (voice.Decay * sampleRate)) : 1f;
        fall = 1f;
        position = 0;
    }

    public readonly int Length => length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        var level = fall;
        if (position < attackSamples)
        {
            level *= SmoothStep(position / (float)attackSamples);
        }

        if (position > releaseFrom)
        {
            level *= SmoothStep((length - position) / (float)releaseSamples);
        }

        fall *= fallPerSample;
        position++;
        return level;
    }

    private static float SmoothStep(float x) => x * x * (3f - (2f * x));
}
