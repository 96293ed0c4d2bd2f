/*
 * Starts the game on data folders whose settings or save files are damaged, missing or out of
 * range, and checks what it loads, what it leaves on disk and what it tells the player. Each test
 * prepares a folder with SavedGame, starts a GameRunner on it, then compares the game's state and
 * the files. The notice is read through the banner, once BoardSetup.ThroughLoading has run. The
 * runner is declared after the folder, so it is disposed first and the folder is deleted only when
 * the game has ended.
 */
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Core;

/// <summary>Damaged settings and save files fall back to their last good copies and never cost the player a good save.</summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// Differs from SavedGame.FirstRunFactor in its first two numbers (2 and 3 against 1 and 1), so
    /// a fall back to first-run levels would show. Tests compare it with the file as text, so
    /// spacing and key order count too.
    /// </summary>
    private const string Levels = "{\"ObjectTypeCount\":2,\"objectCount\":3,\"taskObjectCount\":1}";

    /// <summary>
    /// Each string is one column x, its characters the cells y from 0 up: "01...." puts type 0 at
    /// (0, 0) and type 1 at (0, 1). The text is compared whole with the board file, so it must stay
    /// exactly as the game writes it.
    /// </summary>
    private static readonly string MidLevel = SavedGame.Board(
        [SavedGame.Column("01...."), SavedGame.Column("......"), SavedGame.Column("....1."), SavedGame.Column("......"), SavedGame.Column("..2..."), SavedGame.Column("......")],
        isFinish: false,
        slotCount: 9,
        contract: "{\"objectTypeCount\":[2],\"objectCount\":[21],\"maxItem\":21}");

    /// <summary>
    /// The first two texts are no complete JSON. The other two parse, but one misspells the key
    /// named "first" and the other stores money as a string, so a check of syntax alone would let
    /// them through.
    /// </summary>
    public static TheoryData<string, string> DamagedSettings => new()
    {
        { "empty", string.Empty },
        { "cut short", "{\"money\":4321,\"lev" },
        { "its first key garbled", "{\"money\":4321,\"level\":6,\"fisrt\":1}" },
        { "a value of the wrong type", "{\"money\":\"4321\",\"first\":1}" },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void Damaged_settings_without_a_good_copy_never_overwrite_the_save_files_beside_them(string damage, string settings)
    {
        // No settings.json.bak is written, so there is nothing to restore the settings from, while
        // both save files beside them are good.
        using var saved = new SavedGame(settings: settings, factor: Levels, board: MidLevel);
        using var game = new GameRunner(dataFolder: saved.Folder);

        var levels = ItemData.Instance!.factor;
        Assert.True((levels.ObjectTypeCount, levels.objectCount, levels.taskObjectCount) == (2, 3, 1), $"Settings {damage}: the levels were not kept.");
        Assert.Equal(Levels, SavedFiles.FactorText(game));
        Assert.Equal(MidLevel, SavedFiles.BoardText(game));

        // Play starts only after the files have been compared, so those checks see what loading
        // alone left on disk.
        BoardSetup.StartPlay(game);
        Assert.Equal(["01....", "......", "....1.", "......", "..2...", "......"], Columns());
    }

    [Fact]
    public void Damaged_settings_are_restored_from_their_last_good_copy_and_the_player_is_told_on_screen()
    {
        using var saved = new SavedGame(settings: "{\"money\":1,\"first\":1}", factor: Levels, board: MidLevel);
        // The backup's values are the ones expected below. The settings given to SavedGame, with
        // money 1, are overwritten by the cut text on the next line before the game starts, so
        // money 1 must not turn up.
        File.WriteAllText(Path.Combine(saved.Folder, "settings.json.bak"), "{\"money\":4321,\"level\":6,\"vibration\":1,\"sound\":0,\"first\":1,\"slotCount\":4}");
        File.WriteAllText(Path.Combine(saved.Folder, "settings.json"), "{\"money\":43");
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);

        var state = GameManager.Instance!;
        Assert.Equal((4321, 6), (state.money, state.level));
        // The board file says 9 fills and the settings backup says 4, so this also shows that the
        // settings' count wins.
        Assert.Equal(4, MultiplierSystem.Instance!.multiplierStat.slotCount);
        Assert.Contains("restored from its last good copy", ShownNotice(), StringComparison.Ordinal);
        // The damaged text is kept under a name of its own, and just once.
        Assert.Single(saved.FilesNamed("settings.json.damaged-"));
    }

    [Theory]
    [InlineData("FactorData.json")]
    [InlineData("MultiplierData.json")]
    public void A_damaged_save_file_is_restored_from_its_last_good_copy(string name)
    {
        using var saved = new SavedGame(factor: Levels, board: MidLevel);
        var path = Path.Combine(saved.Folder, name);
        // The copy must be taken before the file is damaged, or the backup would hold the damaged
        // text as well. The cut ends inside "tru", so it is invalid JSON for either file.
        File.Copy(path, path + FileStore.BackupSuffix);
        File.WriteAllText(path, "{\"multiplierLists\":[{\"multiplierBool\":[tru");
        using var game = new GameRunner(dataFolder: saved.Folder);

        Assert.Equal(2, ItemData.Instance!.factor.ObjectTypeCount);
        // Restoring must leave the backup itself as it was; if the damaged text were copied over
        // it, the last good state would be lost.
        Assert.Equal(name == "FactorData.json" ? Levels : MidLevel, File.ReadAllText(path + FileStore.BackupSuffix));
        Assert.Equal(Levels, SavedFiles.FactorText(game));
        Assert.Equal(MidLevel, SavedFiles.BoardText(game));
        Assert.Contains(name, Assert.Single(game.Runner.Reports), StringComparison.Ordinal);
        Assert.Single(saved.FilesNamed(name + ".damaged-"));
    }

    [Fact]
    public void Stored_values_out_of_range_are_brought_into_range_and_stored_back_with_a_notice()
    {
        // Money goes from -1 to 0 and level from 0 to 1. Vibration -3 and sound 5 both become 0,
        // so a switch above its range is not moved to its upper end. The slot count and the volume
        // drop to their highest values.
        using var saved = new SavedGame(settings: "{\"money\":-1,\"level\":0,\"vibration\":-3,\"sound\":5,\"first\":1,\"slotCount\":2147483647,\"volume\":50}", factor: "{\"ObjectTypeCount\":999,\"objectCount\":1,\"taskObjectCount\":1}");
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);

        var state = GameManager.Instance!;
        Assert.Equal((0, 1, 0, 0), (state.money, state.level, state.vibration, state.sound));
        Assert.Equal(GameManager.MostSlotFills, MultiplierSystem.Instance!.multiplierStat.slotCount);
        Assert.Equal(ItemData.Instance!.maxFactor.ObjectTypeCount, ItemData.Instance!.factor.ObjectTypeCount);
        Assert.Contains("\"ObjectTypeCount\":" + ItemData.Instance!.maxFactor.ObjectTypeCount, SavedFiles.FactorText(game), StringComparison.Ordinal);
        // The keys come from two files, ObjectTypeCount from the levels and the rest from the
        // settings, yet they must share one report.
        var report = Assert.Single(game.Runner.Reports);
        foreach (var key in new[] { "money", "level", "vibration", "sound", "slotCount", "volume", "ObjectTypeCount" })
        {
            Assert.Contains(key, report, StringComparison.Ordinal);
        }

        Assert.Contains("corrected", ShownNotice(), StringComparison.Ordinal);
        // Read while the game still runs, so the corrected values must already be stored by now
        // and not wait for the game to end.
        var settings = File.ReadAllText(Path.Combine(saved.Folder, "settings.json"));
        Assert.Contains("\"money\":0", settings, StringComparison.Ordinal);
        Assert.Contains("\"slotCount\":" + GameManager.MostSlotFills, settings, StringComparison.Ordinal);
        Assert.Contains("\"volume\":" + Game.Presentation.SoundVolume.Steps, settings, StringComparison.Ordinal);
    }

    [Fact]
    public void A_notice_is_shown_once_and_not_again_after_a_scene_load()
    {
        // A null factor leaves FactorData.json unwritten while the settings and the board exist,
        // which brings up the notice about a missing file.
        using var saved = new SavedGame(factor: null);
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);
        Assert.Contains("missing", ShownNotice(), StringComparison.Ordinal);

        game.Runner.Press(Banner()._dismissButton);
        Assert.False(Banner()._panel.ActiveSelf);
        // The load is only requested here; the steps after it give the game frames to carry it
        // out. Banner() then searches again, so the check does not rest on an object from before
        // the load.
        game.Runner.World.RequestSceneLoad(Scene.GameScene.Index);
        game.Runner.Step(3);

        Assert.False(Banner()._panel.ActiveSelf);
    }

    private static NoticeBanner Banner() => Engine.World.Current.FindFirst<NoticeBanner>()!;

    private static string ShownNotice()
    {
        var banner = Banner();
        Assert.True(banner._panel.ActiveInHierarchy, "No notice is on the screen.");
        // Lines are joined with a space so that a phrase wrapped over two lines, such as "restored
        // from its" and "last good copy", is still found whole.
        return string.Join(" ", banner._lines.Select(line => line.Value));
    }

    /// <summary>
    /// Reads the board record in memory, one string per column x, in the layout MidLevel is written
    /// in. A free cell may hold count 0, the same as a piece of type 0, so multiplierBool decides
    /// between "." and the digit.
    /// </summary>
    private static string[] Columns() =>
        [.. Enumerable.Range(0, 6).Select(x => string.Concat(Enumerable.Range(0, 6).Select(y =>
        {
            var column = MultiplierSystem.Instance!.multiplierStat.multiplierLists[x];
            return column.multiplierBool[y] ? (char)('0' + column.multiplierCount[y]) : '.';
        })))];
}
