using System.Runtime.CompilerServices;

namespace Sixfold.Game.Presentation;

/// <summary>
/// A tiny synthesiser that writes mono samples: table oscillators with a few harmonics, pitch glides
/// and band-passed noise, each under a smooth envelope. Noise comes from its own seeded source, so a
/// sound comes out the same on every run.
/// </summary>
internal sealed class ToneSynth
{
    private const int TableBits = 12;
    private const int TableSize = 1 << TableBits;
    private const int FractionBits = 32 - TableBits;
    private const uint FractionMask = (1u << FractionBits) - 1;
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

    /// <summary>Adds a tone of <paramref name="frequency"/> from <paramref name="start"/> for <paramref name="voice"/>'s length.</summary>
    public void AddTone(float[] buffer, float start, float frequency, in Voice voice)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var envelope = new Envelope(voice, SampleRate);
        var first = (int)(start * SampleRate);
        var count = Math.Min(envelope.Length, buffer.Length - first);
        var step = PhaseStep(frequency);
        var phase = 0u;
        for (var n = 0; n < count; n++)
        {
            buffer[first + n] += voice.Amplitude * envelope.Next() * Harmonics(phase, voice);
            phase += step;
        }
    }

    /// <summary>Adds a tone whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> over the voice's length.</summary>
    public void AddGlide(float[] buffer, float start, float from, float to, in Voice voice)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var envelope = new Envelope(voice, SampleRate);
        var first = (int)(start * SampleRate);
        var count = Math.Min(envelope.Length, buffer.Length - first);
        var glidePerSample = MathF.Pow(to / from, 1f / envelope.Length);
        var frequency = from;
        var phase = 0u;
        for (var n = 0; n < count; n++)
        {
            buffer[first + n] += voice.Amplitude * envelope.Next() * Harmonics(phase, voice);
            phase += PhaseStep(frequency);
            frequency *= glidePerSample;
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

    /// <summary>Adds a finished sound at <paramref name="start"/>, scaled by <paramref name="gain"/>; what runs past the end continues at the start, so that a loop joins without a seam.</summary>
    public void MixLooped(float[] buffer, float start, float[] sound, float gain)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(sound);
        var index = (int)(start * SampleRate) % buffer.Length;
        foreach (var sample in sound)
        {
            buffer[index] += gain * sample;
            if (++index == buffer.Length)
            {
                index = 0;
            }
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

    /// <summary>
    /// The phase is a whole turn in 32 bits, so it wraps by itself and the harmonics are plain
    /// multiples; no float-to-integer conversion is needed per sample.
    /// </summary>
    private uint PhaseStep(float frequency) => (uint)(frequency / SampleRate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Harmonics(uint phase, in Voice voice)
    {
        var wave = Sine(phase);
        if (voice.Second != 0f)
        {
            wave += voice.Second * Sine(2u * phase);
        }

        if (voice.Third != 0f)
        {
            wave += voice.Third * Sine(3u * phase);
        }

        return wave;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(uint phase)
    {
        var index = (int)(phase >> FractionBits);
        var fraction = (int)(phase & FractionMask) * (1f / (FractionMask + 1));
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
