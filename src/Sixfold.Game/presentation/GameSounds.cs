using Sixfold.Engine.Audio;

namespace Sixfold.Game.Presentation;

/// <summary>
/// The game's music and effects, synthesised once per run (the samples never change, so every
/// scene load shares them), on workers from the moment the scene first asks for them, so that the
/// first frame does not wait for them. Each effect has its own character: an airy whoosh, a soft
/// low pop, a bright chime and a rising sparkle.
/// </summary>
public static class GameSounds
{
    public const int SampleRate = 22050;

    private const int Seed = 6;

    /// <summary>Four chords of 2.4 seconds: a calm loop of under ten seconds.</summary>
    private const float ChordSeconds = 2.4f;
    private const int ArpeggioNotes = 8;

    /// <summary>Cmaj7, Am7, Fmaj7, G6: each with its bass note and the eight notes of its arpeggio.</summary>
    private static readonly int[] Bass = [48, 45, 41, 43];

    private static readonly int[][] Arpeggios =
    [
        [60, 64, 67, 71, 72, 71, 67, 64],
        [57, 60, 64, 67, 69, 67, 64, 60],
        [53, 57, 60, 64, 65, 64, 60, 57],
        [55, 59, 62, 64, 67, 64, 62, 59],
    ];

    private static readonly int[][] Pads =
    [
        [52, 55, 59],
        [52, 55, 60],
        [53, 57, 60],
        [50, 55, 59],
    ];

    private static readonly Voice ArpeggioVoice = new(0.07f, 0.9f, 0.012f, 0.38f, 0.3f, 0.25f, 0.06f);
    private static readonly Voice BassVoice = new(0.09f, ChordSeconds, 0.06f, 1.6f, 0.6f, 0.12f);
    private static readonly Voice PadVoice = new(0.03f, ChordSeconds + 0.4f, 0.9f, 0f, 0.9f);

    private static AudioClip? music;
    private static AudioClip? swipe;
    private static AudioClip? merge;
    private static AudioClip? star;
    private static AudioClip? finish;

    public static AudioClip Music => music ??= AudioClip.MadeInBackground("Music", MakeMusic, SampleRate);

    public static AudioClip Swipe => swipe ??= AudioClip.MadeInBackground("Swipe", MakeSwipe, SampleRate);

    public static AudioClip Merge => merge ??= AudioClip.MadeInBackground("Merge", MakeMerge, SampleRate);

    public static AudioClip Star => star ??= AudioClip.MadeInBackground("Star", MakeStar, SampleRate);

    public static AudioClip Finish => finish ??= AudioClip.MadeInBackground("Finish", MakeFinish, SampleRate);

    internal static float[] MakeMusic()
    {
        var synth = new ToneSynth(SampleRate, Seed);
        var buffer = synth.Silence(ChordSeconds * Bass.Length);
        var notes = new Dictionary<(int Note, float Length), float[]>();
        var noteSeconds = ChordSeconds / ArpeggioNotes;
        for (var chord = 0; chord < Bass.Length; chord++)
        {
            var start = chord * ChordSeconds;
            synth.MixLooped(buffer, start, Note(synth, notes, Bass[chord], BassVoice), 1f);
            foreach (var note in Pads[chord])
            {
                synth.MixLooped(buffer, start, Note(synth, notes, note, PadVoice), 1f);
            }

            for (var step = 0; step < ArpeggioNotes; step++)
            {
                // A touch of accent on the beat and a little unevenness keep the loop from sounding mechanical.
                var accent = (step % 4 == 0 ? 1.15f : 1f) * synth.Vary(0.9f, 1.05f);
                synth.MixLooped(buffer, start + (step * noteSeconds), Note(synth, notes, Arpeggios[chord][step], ArpeggioVoice), accent);
            }
        }

        ToneSynth.Normalize(buffer, 0.32f);
        return buffer;
    }

    /// <summary>A note rendered once and reused wherever the loop plays it again (each voice has its own length).</summary>
    private static float[] Note(ToneSynth synth, Dictionary<(int Note, float Length), float[]> notes, int midiNote, in Voice voice)
    {
        if (!notes.TryGetValue((midiNote, voice.Length), out var sound))
        {
            sound = synth.Silence(voice.Length);
            synth.AddTone(sound, 0f, ToneSynth.Frequency(midiNote), voice);
            notes.Add((midiNote, voice.Length), sound);
        }

        return sound;
    }

    internal static float[] MakeSwipe()
    {
        var synth = new ToneSynth(SampleRate, Seed + 1);
        var buffer = synth.Silence(0.3f);
        synth.AddWhoosh(buffer, 0f, 0.3f, 350f, 2600f, 1f);
        ToneSynth.Normalize(buffer, 0.45f);
        return buffer;
    }

    internal static float[] MakeMerge()
    {
        var synth = new ToneSynth(SampleRate, Seed + 2);
        var buffer = synth.Silence(0.25f);
        synth.AddGlide(buffer, 0f, 190f, 70f, new Voice(1f, 0.25f, 0.004f, 0.07f, 0.05f, 0.2f));
        synth.AddWhoosh(buffer, 0f, 0.04f, 200f, 700f, 0.5f);
        ToneSynth.Normalize(buffer, 0.6f);
        return buffer;
    }

    internal static float[] MakeStar()
    {
        var synth = new ToneSynth(SampleRate, Seed + 3);
        var buffer = synth.Silence(0.5f);
        var bell = new Voice(1f, 0.5f, 0.003f, 0.13f, 0.1f, 0.3f, 0.1f);
        synth.AddTone(buffer, 0f, ToneSynth.Frequency(91), bell);
        synth.AddTone(buffer, 0.025f, ToneSynth.Frequency(98), bell with { Amplitude = 0.5f });
        ToneSynth.Normalize(buffer, 0.4f);
        return buffer;
    }

    internal static float[] MakeFinish()
    {
        var synth = new ToneSynth(SampleRate, Seed + 4);
        var buffer = synth.Silence(0.45f);
        int[] rising = [88, 91, 95, 100];
        var sparkle = new Voice(1f, 0.3f, 0.002f, 0.08f, 0.08f, 0.15f);
        for (var i = 0; i < rising.Length; i++)
        {
            synth.AddTone(buffer, i * 0.04f, ToneSynth.Frequency(rising[i]), sparkle with { Amplitude = 1f - (i * 0.15f) });
        }

        synth.AddWhoosh(buffer, 0f, 0.35f, 2500f, 4000f, 0.4f);
        ToneSynth.Normalize(buffer, 0.35f);
        return buffer;
    }
}
