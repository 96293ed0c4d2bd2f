namespace Sixfold.Game.Presentation;

/// <summary>
/// A tiny synthesiser that writes mono samples: table oscillators with a few harmonics, pitch glides
/// and band-passed noise, each under a smooth envelope. Noise comes from its own seeded source, so a
/// sound comes out the same on every run.
/// </summary>
internal sealed class ToneSynth
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    private readonly Random random;

    public ToneSynth(int sampleRate, int seed)
    {
        SampleRate = sampleRate;
        random = new Random(seed);
    }

    public int SampleRate { get; }

    public float[] Silence(float seconds) => new float[(int)MathF.Ceiling(seconds * SampleRate)];

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/> from the synthesiser's own source.</summary>
    public float Vary(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// Adds a tone of <paramref name="frequency"/> from <paramref name="start"/> for <paramref name="voice"/>'s
    /// length. With <paramref name="wrap"/> the samples that run past the end continue at the start, so
    /// that a loop joins without a seam.
    /// </summary>
    public void AddTone(float[] buffer, float start, float frequency, in Voice voice, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var first = (int)(start * SampleRate);
        var count = (int)(voice.Length * SampleRate);
        var step = frequency / SampleRate;
        var phase = 0.0;
        for (var n = 0; n < count; n++)
        {
            var index = first + n;
            if (index >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= buffer.Length;
            }

            var p = (float)phase;
            var wave = Sine(p) + (voice.Second * Sine(2f * p)) + (voice.Third * Sine(3f * p));
            buffer[index] += voice.Amplitude * Envelope(n / (float)SampleRate, voice) * wave;
            phase += step;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }
        }
    }

    /// <summary>Adds a sine whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> over the voice's length.</summary>
    public void AddGlide(float[] buffer, float start, float from, float to, in Voice voice)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(voice.Length * SampleRate), buffer.Length - first);
        var ratio = MathF.Log(to / from);
        var phase = 0.0;
        for (var n = 0; n < count; n++)
        {
            var t = n / (float)SampleRate;
            var frequency = from * MathF.Exp(ratio * (t / voice.Length));
            var p = (float)phase;
            buffer[first + n] += voice.Amplitude * Envelope(t, voice) * (Sine(p) + (voice.Second * Sine(2f * p)));
            phase = (phase + (frequency / SampleRate)) % 1.0;
        }
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre rises from <paramref name="lowHz"/> to
    /// <paramref name="highHz"/> and falls back, under a swell that opens and closes smoothly.
    /// </summary>
    public void AddWhoosh(float[] buffer, float start, float length, float lowHz, float highHz, float amplitude)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        const float damping = 0.7f;
        float low = 0f, band = 0f;
        for (var n = 0; n < count; n++)
        {
            var t = n / (float)count;
            var swell = MathF.Sin(MathF.PI * t);
            var centre = lowHz + ((highHz - lowHz) * swell);
            var f = 2f * MathF.Sin(MathF.PI * Math.Min(centre / SampleRate, 0.2f));
            var noise = ((float)random.NextDouble() * 2f) - 1f;
            low += f * band;
            var high = noise - low - (damping * band);
            band += f * high;
            buffer[first + n] += amplitude * swell * swell * band;
        }
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>A smooth rise over the attack, an exponential fall with the decay's time constant (none when 0), a smooth fade over the release.</summary>
    private static float Envelope(float t, in Voice voice)
    {
        var level = t < voice.Attack ? SmoothStep(t / voice.Attack) : 1f;
        if (voice.Decay > 0f)
        {
            level *= MathF.Exp(-t / voice.Decay);
        }

        var untilEnd = voice.Length - t;
        if (untilEnd < voice.Release)
        {
            level *= SmoothStep(untilEnd / voice.Release);
        }

        return level;
    }

    private static float SmoothStep(float x) => x * x * (3f - (2f * x));

    /// <summary>One period of a sine for a phase from 0 to 1 (any whole turns are dropped).</summary>
    private static float Sine(float phase)
    {
        var position = (phase - MathF.Floor(phase)) * TableSize;
        var index = (int)position;
        var fraction = position - index;
        var a = SineTable[index];
        var b = SineTable[index + 1];
        return a + ((b - a) * fraction);
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        }

        return table;
    }
}
