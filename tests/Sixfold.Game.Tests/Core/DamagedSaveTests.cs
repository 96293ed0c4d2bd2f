/*
 * Starts a game on a data folder with one bad or absent save file, and checks that it falls back
 * to the scene's own values, writes a fresh file and reports the trouble once. Each data row pairs
 * a label for failure messages with the file's text, and AssertKeptAside holds the checks that the
 * two damaged-file theories share. The folder has to be filled before the game is made, because
 * the files are read as the game starts.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>A save file that is missing or damaged while the store says the game has run before.</summary>
public sealed class DamagedSaveTests
{
    private static readonly string Free = SavedGame.FreeColumn;

    /// <summary>
    /// Some rows cannot be parsed, others parse to unusable values. In the negative row only
    /// objectCount is off and the other two numbers equal the scene's, so that row rests on the
    /// range check alone.
    /// </summary>
    public static TheoryData<string, string> DamagedFactorFiles => new()
    {
        { "not json", "not json" },
        { "null", "null" },
        { "a level as text", "{\"ObjectTypeCount\":\"two\",\"objectCount\":1,\"taskObjectCount\":1}" },
        { "a negative level", "{\"ObjectTypeCount\":1,\"objectCount\":-1,\"taskObjectCount\":1}" },
        { "cut short", "{\"ObjectTypeCount\":1,\"objec" },
    };

    /// <summary>
    /// Where a single column is bad, five free ones come before it, so the damage sits in the last
    /// list, index 5. Column takes one character per cell, so the negative type is made by
    /// replacing the written numbers: the cell at index 2 stays filled but gets -1. In a contract,
    /// -2 marks a done line and goes with a count of 0, so -2 with 5 left is damage.
    /// </summary>
    public static TheoryData<string, string> DamagedBoardFiles => new()
    {
        { "not json", "\u0001\u0002garbage" },
        { "an array", "[]" },
        { "five columns", SavedGame.Board(Enumerable.Repeat(Free, 5), false, 15, SavedGame.EmptyContract) },
        { "a column of five cells", SavedGame.Board([.. Enumerable.Repeat(Free, 5), SavedGame.Column(".....")], false, 15, SavedGame.EmptyContract) },
        { "lists of unequal length", SavedGame.Board([.. Enumerable.Repeat(Free, 5), "{\"multiplierBool\":[false,false,false,false,false,false],\"multiplierGO\":[],\"multiplierCount\":[0,0,0,0,0,0]}"], false, 15, SavedGame.EmptyContract) },
        { "a missing list", SavedGame.Board([.. Enumerable.Repeat(Free, 5), "{\"multiplierBool\":null}"], false, 15, SavedGame.EmptyContract) },
        { "a type beyond the types in play", SavedGame.Board([.. Enumerable.Repeat(Free, 5), SavedGame.Column("..4...")], false, 15, SavedGame.EmptyContract) },
        { "a negative type", SavedGame.Board([.. Enumerable.Repeat(Free, 5), SavedGame.Column("..0...").Replace("[0,0,0,0,0,0]", "[0,0,-1,0,0,0]", StringComparison.Ordinal)], false, 15, SavedGame.EmptyContract) },
        { "contract lists of unequal length", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "{\"objectTypeCount\":[1,2],\"objectCount\":[20],\"maxItem\":20}") },
        { "no contract", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "null") },
        { "a contract type beyond the types in play", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "{\"objectTypeCount\":[4],\"objectCount\":[20],\"maxItem\":20}") },
        { "a contract line asking for more but nothing left", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "{\"objectTypeCount\":[1],\"objectCount\":[-1],\"maxItem\":20}") },
        { "a done contract line with pieces left", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "{\"objectTypeCount\":[-2],\"objectCount\":[5],\"maxItem\":20}") },
        { "more contract lines than upgrades allow", SavedGame.Board(Enumerable.Repeat(Free, 6), false, 15, "{\"objectTypeCount\":[0,1,2,-2,-2],\"objectCount\":[20,20,20,0,0],\"maxItem\":100}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFactorFiles))]
    public void A_damaged_levels_file_is_kept_aside_and_the_scene_levels_are_used_and_written(string damage, string text)
    {
        using var saved = new SavedGame(factor: text);
        using var game = new GameRunner(dataFolder: saved.Folder);

        var levels = ItemData.Instance!.factor;
        // The scene's levels are all 1, so nothing unusual from the damaged text, such as the -1,
        // may survive.
        Assert.Equal((1, 1, 1), (levels.ObjectTypeCount, levels.objectCount, levels.taskObjectCount));
        Assert.Equal(SavedGame.FirstRunFactor, SavedFiles.FactorText(game));
        AssertKeptAside(saved, game, "FactorData.json", text, damage);
    }

    [Theory]
    [MemberData(nameof(DamagedBoardFiles))]
    public void A_damaged_board_file_is_kept_aside_and_the_scene_board_is_used_and_written(string damage, string text)
    {
        using var saved = new SavedGame(board: text);
        using var game = new GameRunner(dataFolder: saved.Folder);

        // The scene's board counts as finished, with no level in progress. These checks come
        // before StartPlay, because laying out a level turns isFinish to false.
        Assert.True(MultiplierSystem.Instance!.multiplierStat.isFinish);
        Assert.Equal(SavedGame.FirstRunBoard, SavedFiles.BoardText(game));
        AssertKeptAside(saved, game, "MultiplierData.json", text, damage);

        // The game goes on to lay out a new level on the fresh record.
        BoardSetup.StartPlay(game);
        Assert.False(MultiplierSystem.Instance!.multiplierStat.isFinish);
    }

    [Theory]
    [InlineData("FactorData.json")]
    [InlineData("MultiplierData.json")]
    public void A_missing_file_is_written_afresh_and_said_once(string name)
    {
        // Each argument has its own way to ask for a missing file: null for the levels,
        // string.Empty for the board. A null board brings no report, so the single report below
        // belongs to the file under test.
        using var saved = new SavedGame(factor: name == "FactorData.json" ? null : SavedGame.FirstRunFactor, board: name == "MultiplierData.json" ? string.Empty : null);
        using var game = new GameRunner(dataFolder: saved.Folder);

        Assert.True(File.Exists(Path.Combine(saved.Folder, name)));
        var report = Assert.Single(game.Runner.Reports);
        Assert.Contains(name, report, StringComparison.Ordinal);
        Assert.Contains("missing", report, StringComparison.Ordinal);
        Assert.Empty(saved.FilesNamed(name + ".damaged"));
    }

    [Fact]
    public void A_board_with_types_of_a_higher_upgrade_level_is_not_damaged()
    {
        // The same column is damage in DamagedBoardFiles, where no levels are passed; here an
        // ObjectTypeCount of 2 makes type 4 valid.
        var board = SavedGame.Board([.. Enumerable.Repeat(Free, 5), SavedGame.Column("..4...")], false, 15, SavedGame.EmptyContract);
        using var saved = new SavedGame(factor: "{\"ObjectTypeCount\":2,\"objectCount\":1,\"taskObjectCount\":1}", board: board);
        using var game = new GameRunner(dataFolder: saved.Folder);

        Assert.Empty(game.Runner.Reports);
        Assert.Equal(4, MultiplierSystem.Instance!.multiplierStat.multiplierLists[5].multiplierCount[2]);
    }

    private static void AssertKeptAside(SavedGame saved, GameRunner game, string name, string text, string damage)
    {
        var keptFiles = saved.FilesNamed(name + ".damaged-");
        // A condition with a message replaces Assert.Single here, so that a failure names the kind
        // of damage.
        Assert.True(keptFiles.Length == 1, $"A file with {damage} was not kept aside once.");
        var kept = keptFiles[0];
        Assert.Equal(text, File.ReadAllText(kept));
        // A single report for the whole start also shows that the other save file raised no
        // complaint.
        var report = Assert.Single(game.Runner.Reports);
        Assert.Contains(name, report, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(kept), report, StringComparison.Ordinal);
    }
}
