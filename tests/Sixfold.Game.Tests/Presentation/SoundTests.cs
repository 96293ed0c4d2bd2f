/*
 * Checks when sounds and vibration pulses are given, and the samples of the clips themselves. The
 * switch and music tests run a whole game, clear what its first step recorded and read the
 * runner's audio or vibration log after the calls. The clip tests need no game: they take the
 * names in Clips and look up the finished clip, and where needed its synthesis method, through the
 * two switches at the end.
 */
using Sixfold.Engine.Audio;
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Presentation;

public sealed class SoundTests
{
    public static TheoryData<string> Clips => ["Music", "Swipe", "Merge", "Star", "Finish"];

    [Theory]
    [InlineData(1, new[] { "Swipe", "Merge", "Star", "Finish" })]
    [InlineData(0, new string[0])]
    public void Effects_sound_only_while_the_sound_switch_is_on(int sound, string[] heard)
    {
        using var game = new GameRunner();
        game.Runner.Step();
        GameManager.Instance!.sound = sound;
        // Drop what the opening step recorded, so that the events below come from the four calls
        // alone.
        game.Runner.Audio.Clear();
        var effects = SoundSystem.Instance!;
        effects.CallSwipEfect();
        effects.EffectMergeEfect();
        effects.EffectStarEfect();
        effects.EffectFinishEfect();

        // The sequences are compared in order, so the effects must be logged in the order they
        // were called; with the switch off the log has no one-shot at all.
        Assert.Equal(heard, game.Runner.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.ClipName));
    }

    [Fact]
    public void The_music_plays_from_the_start_on_a_repeating_source_and_stops()
    {
        using var game = new GameRunner();
        game.Runner.Step();
        game.Runner.Audio.Clear();
        SoundSystem.Instance!.MainMusicPlay();
        SoundSystem.Instance!.MainMusicStop();

        var events = game.Runner.Audio.Events;
        Assert.Equal(2, events.Count);
        // The loop flag is checked on the play event, because the music has to repeat until it is
        // stopped.
        Assert.Equal((AudioEventKind.Play, "Music", true), (events[0].Kind, events[0].ClipName, events[0].Loop));
        Assert.Equal(AudioEventKind.Stop, events[1].Kind);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_pulse_is_given_only_while_the_vibration_switch_is_on(int vibration, int pulses)
    {
        using var game = new GameRunner();
        game.Runner.Step();
        GameManager.Instance!.vibration = vibration;
        game.Runner.Vibrations.Clear();
        HapticPulse.Give();
        // A pulse lasts 30 ms. Repeat gives one such entry with the switch on and an empty
        // sequence with it off.
        Assert.Equal(Enumerable.Repeat(30, pulses), game.Runner.Vibrations.Pulses.Select(p => p.Milliseconds));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_within_full_scale_and_starts_and_ends_without_a_click(string name)
    {
        var clip = ClipNamed(name);
        var peak = clip.Samples.Max(MathF.Abs);
        // The lower bound catches a clip that is silent or nearly so, the upper one a clip that
        // would be cut off at full scale.
        Assert.InRange(peak, 0.1f, 1f);

        // The step into the first sample and out of the last must be no bigger than the steps inside the
        // sound; for the music the last sample leads back into the first.
        var largestStep = 0f;
        for (var i = 1; i < clip.Samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        }

        // An effect starts from silence and ends in it, so its edge is the larger of its first and
        // last sample: 0.01 and -0.03 give 0.03. The music never meets silence while it loops, so
        // its edge is the seam between last and first.
        var edge = name == "Music"
            ? MathF.Abs(clip.Samples[0] - clip.Samples[^1])
            : Math.Max(MathF.Abs(clip.Samples[0]), MathF.Abs(clip.Samples[^1]));
        Assert.True(edge <= largestStep, $"{name}: a jump of {edge} at its edge, against {largestStep} inside");
    }

    [Fact]
    public void The_music_is_a_quiet_loop_of_some_seconds_and_the_effects_are_short()
    {
        Assert.InRange(GameSounds.Music.Length, 8f, 16f);
        // The music has a lower ceiling than the full scale allowed to the clips in general.
        Assert.True(GameSounds.Music.Samples.Max(MathF.Abs) <= 0.4f);
        foreach (var effect in new[] { GameSounds.Swipe, GameSounds.Merge, GameSounds.Star, GameSounds.Finish })
        {
            Assert.InRange(effect.Length, 0.1f, 0.6f);
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_the_scene_gets_holds_the_whole_of_its_synthesis(string name)
    {
        // The scene's clips are synthesised on workers; what they hand out must be the finished sound.
        Assert.Equal(MakerOf(name)(), ClipNamed(name).Samples);
    }

    /// <summary>
    /// A name added to Clips needs its own arm both here and in ClipNamed. Both fall through to
    /// Finish, so a forgotten name would compare Finish with itself and pass.
    /// </summary>
    private static Func<float[]> MakerOf(string name) => name switch
    {
        "Music" => GameSounds.MakeMusic,
        "Swipe" => GameSounds.MakeSwipe,
        "Merge" => GameSounds.MakeMerge,
        "Star" => GameSounds.MakeStar,
        _ => GameSounds.MakeFinish,
    };

    private static AudioClip ClipNamed(string name) => name switch
    {
        "Music" => GameSounds.Music,
        "Swipe" => GameSounds.Swipe,
        "Merge" => GameSounds.Merge,
        "Star" => GameSounds.Star,
        _ => GameSounds.Finish,
    };
}
