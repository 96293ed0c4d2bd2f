/*
 * Checks that a recorded session can be played again and leaves the same saved files, byte for
 * byte. A RecordedGame plays into one folder while it writes the recording; once it is disposed,
 * SessionReplay.Play runs the recording into a second folder and AssertSameFiles compares the two.
 * Other tests cover the refusals of a replay and the memory used by a recorded frame. The session
 * must be closed before its recording is read, which is why it sits in its own using block.
 */
using Sixfold.Engine.Replay;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Presentation;
using Sixfold.Game.Replay;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Replay;

public sealed class SessionReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a folder of its
    /// own, which Dispose removes with everything in it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sixfold-replay-" + Guid.NewGuid().ToString("N"));

    private string Played => Path.Combine(folder, "played");

    private string Replayed => Path.Combine(folder, "replayed");

    private string Recording => Path.Combine(folder, "session.sixrec");

    /// <summary>
    /// Creates just the outer folder. The replay folder is left out, because a replay accepts only
    /// a new or empty one.
    /// </summary>
    public SessionReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_level_played_with_strokes_deals_the_market_the_settings_and_a_resize_replays_to_the_same_files()
    {
        using (var session = new RecordedGame(Played, Recording, seed: 1))
        {
            var game = session.Game;
            BoardSetup.StartPlay(game);
            ChangeSettings(game);
            game.Runner.Resize(1280, 800);
            // The count before the deal is kept because a still board alone does not prove that
            // the deal has happened; the wait below also asks for a lower count.
            var fills = BoardSystem.multiplierStat.slotCount;
            game.Runner.PressKeys((int)PlayKeys.Space);
            Assert.True(game.Runner.StepUntil(() => BoardSystem.multiplierStat.slotCount < fills && AutoPlayer.BoardIsStill(), 10f), "the deal did not come to rest");
            BuyFills(game);
            AutoPlay.WinLevel(game);
            Assert.True(game.Runner.StepUntil(() => ScreenButtons.Of(ScreenButton.WinPrize).GameObject.ActiveInHierarchy, 10f), "the prize was not offered");
            game.Press(ScreenButton.WinPrize);
            StepUntilReload(game);
            // Plays a little of the next level too, so the replay has to carry on across the scene
            // reload.
            game.Runner.Step(30);
            Assert.Equal(2, State.level);
        }

        var replay = SessionReplay.Play(Recording, Replayed);

        // Matching files would say less if the replay had stopped early, so it must have reached
        // the recording's end.
        Assert.False(replay.CutShort);
        AssertSameFiles(Played, Replayed);
    }

    [Fact]
    public void A_session_that_started_on_damaged_saves_replays_to_the_same_recovery()
    {
        // This first run is not recorded. It makes real saves to damage, and it is closed before
        // they are overwritten.
        using (var first = new GameRunner(seed: 3, dataFolder: Played))
        {
            BoardSetup.StartPlay(first);
            first.Runner.Step(120);
        }

        // Three kinds of damage: settings cut off in the middle of a name, a backup that is valid
        // JSON but a list, and a board with text where a true or false belongs.
        File.WriteAllText(Path.Combine(Played, "settings.json"), "{\"money\": 5, \"lev");
        File.WriteAllText(Path.Combine(Played, SavedFiles.BoardName + ".bak"), "[]");
        File.WriteAllText(Path.Combine(Played, SavedFiles.BoardName), "{\"isFinish\": \"no\"}");
        using (var session = new RecordedGame(Played, Recording, seed: 3))
        {
            BoardSetup.StartPlay(session.Game);
            session.Game.Runner.PressKeys((int)PlayKeys.Space);
            session.Game.Runner.Step(240);
        }

        SessionReplay.Play(Recording, Replayed);

        // Without this the comparison could pass with no recovery at all. The set-aside names
        // carry the start time, so equal names also show that the replay took its time from the
        // recording.
        Assert.NotEmpty(Directory.GetFiles(Replayed, "*.damaged-*"));
        AssertSameFiles(Played, Replayed);
    }

    [Fact]
    public void A_frame_of_a_board_at_rest_recorded_and_handed_to_the_game_as_the_window_does_allocates_nothing()
    {
        using var session = new RecordedGame(Played, Recording, seed: 5);
        var game = session.Game;
        BoardSetup.StartPlay(game);
        Assert.True(game.Runner.StepUntil(AutoPlayer.BoardIsStill, 10f), "the opening clears did not end");
        // The extra seconds let effects of the opening clears run out, so that the measured frames
        // are those of a board at rest.
        game.Runner.StepSeconds(5f);

        // Counts the bytes allocated by this thread alone. The steps run the recorder's Append and
        // the input's Apply through FrameStarting, so both are part of what must allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_replay_goes_only_into_an_empty_folder_and_only_on_the_build_that_recorded_it()
    {
        using (var session = new RecordedGame(Played, Recording, seed: 2))
        {
            session.Game.Runner.Step(10);
        }

        Directory.CreateDirectory(Replayed);
        File.WriteAllText(Path.Combine(Replayed, "keep.txt"), "mine");
        var occupied = Assert.Throws<RecordingException>(() => SessionReplay.Play(Recording, Replayed));
        Assert.Contains("empty or new folder", occupied.Message, StringComparison.Ordinal);
        // The refusal must also leave the player's file in the occupied folder as it was.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Replayed, "keep.txt")));

        var other = Path.Combine(folder, "other.sixrec");
        var recording = RecordingReader.Read(Recording);
        // Starting and closing a recorder at once leaves a recording without frames whose start
        // differs from the real one just in its version.
        using (SessionRecorder.Start(other, recording.Start with { GameVersion = "0.0.1-elsewhere" }, long.MaxValue, message => Assert.Fail(message)))
        {
        }

        var foreign = Assert.Throws<RecordingException>(() => SessionReplay.Play(other, Path.Combine(folder, "fresh")));
        Assert.Contains("0.0.1-elsewhere", foreign.Message, StringComparison.Ordinal);
        // The version has to be checked before the target folder is created.
        Assert.False(Directory.Exists(Path.Combine(folder, "fresh")), "a refused replay made its folder");
    }

    /// <summary>Opens the settings with Esc, switches the sound off by its button and lowers the volume by key, then closes them.</summary>
    private static void ChangeSettings(GameRunner game)
    {
        // Read before the key press, as the check at the end compares with it; the volume must
        // therefore not start at its lowest level.
        var volume = SoundVolume.Level;
        game.Runner.PressKeys((int)PlayKeys.Escape);
        game.Runner.StepSeconds(1f);
        game.Press(ScreenButton.Sound);
        game.Runner.PressKeys((int)PlayKeys.VolumeDown);
        game.Runner.PressKeys((int)PlayKeys.Escape);
        game.Runner.StepSeconds(1f);
        Assert.Equal(0, State.sound);
        Assert.True(SoundVolume.Level < volume, "the volume key did not lower the volume");
    }

    /// <summary>
    /// Buys slot fills through the market's own buttons, waiting until it is fully open before the
    /// purchase and fully closed after it. The level in play needs enough money, since the count
    /// must have risen by the end.
    /// </summary>
    private static void BuyFills(GameRunner game)
    {
        var market = MarketSystem.Instance!;
        var fills = BoardSystem.multiplierStat.slotCount;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 5f), "the market did not open");
        game.Runner.Press(market.marketMainField.PlayerImageButton[MarketSystem.SlotFills]);
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => !market.isOpen, 5f), "the market did not close");
        Assert.True(BoardSystem.multiplierStat.slotCount > fills, "no fills were bought");
    }

    private static void AssertSameFiles(string expected, string actual)
    {
        // The order in which GetFiles lists files is not guaranteed, so relative paths are sorted
        // by ordinal before they are compared.
        string[] Names(string root) => [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(root, path)).Order(StringComparer.Ordinal)];
        var names = Names(expected);
        // Comparing the names first catches a missing or extra file, and means that the loop below
        // finds each name in both folders.
        Assert.Equal(names, Names(actual));
        foreach (var name in names)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(expected, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(actual, name))), $"{name} differs after the replay");
        }
    }
}
