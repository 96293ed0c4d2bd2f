/*
 * Starts games on saved boards and checks what the lay-out makes of them: complete groups clear
 * once and pay as in play, a board that fails during lay-out is kept aside for a new level, and
 * the match check ignores cells that have no piece yet. Boards are written as strings of rows
 * while the record stores columns, so character x of row y is
 * multiplierLists[x].multiplierCount[y].
 */
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Playthrough;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>A saved board laid out again at the next start, groups that were complete when it was saved included.</summary>
public sealed class ResumedBoardTests
{
    private const string Empty = "......";
    /// <summary>
    /// Types 0, 1 and 2 each have a line of 24, so the groups in the boards that use this contract
    /// lower a count without finishing a line; the largest has 5 pieces.
    /// </summary>
    private const string ThreeLines = "{\"objectTypeCount\":[0,1,2],\"objectCount\":[24,24,24],\"maxItem\":72}";

    /// <summary>
    /// The board a normal quit left 1.6 s after a deal (seed 3), between the landing of its pieces and
    /// the tray's check: a row of four of type 1 through a column of four of type 1, never checked.
    /// </summary>
    private const string DealtBoard =
        "{\"multiplierLists\":["
        + "{\"multiplierBool\":[true,false,false,false,true,true],\"multiplierGO\":[{\"instanceID\":260},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":356},{\"instanceID\":268}],\"multiplierCount\":[3,0,0,0,2,3]},"
        + "{\"multiplierBool\":[false,false,false,true,true,false],\"multiplierGO\":[{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":308},{\"instanceID\":364},{\"instanceID\":0}],\"multiplierCount\":[0,0,0,0,0,0]},"
        + "{\"multiplierBool\":[true,true,true,true,false,true],\"multiplierGO\":[{\"instanceID\":284},{\"instanceID\":276},{\"instanceID\":300},{\"instanceID\":292},{\"instanceID\":0},{\"instanceID\":324}],\"multiplierCount\":[3,2,1,2,0,2]},"
        + "{\"multiplierBool\":[true,true,true,true,true,false],\"multiplierGO\":[{\"instanceID\":396},{\"instanceID\":236},{\"instanceID\":340},{\"instanceID\":388},{\"instanceID\":252},{\"instanceID\":0}],\"multiplierCount\":[1,1,1,1,2,0]},"
        + "{\"multiplierBool\":[true,false,true,true,false,true],\"multiplierGO\":[{\"instanceID\":348},{\"instanceID\":0},{\"instanceID\":380},{\"instanceID\":332},{\"instanceID\":0},{\"instanceID\":316}],\"multiplierCount\":[3,0,1,3,0,2]},"
        + "{\"multiplierBool\":[true,false,true,false,false,false],\"multiplierGO\":[{\"instanceID\":372},{\"instanceID\":0},{\"instanceID\":244},{\"instanceID\":0},{\"instanceID\":0},{\"instanceID\":0}],\"multiplierCount\":[1,0,1,0,0,0]}],"
        + "\"isFinish\":false,\"slotCount\":14,\"FocusContract\":{\"objectTypeCount\":[1,3],\"objectCount\":[24,21],\"maxItem\":45}}";

    /// <summary>
    /// Saved boards with complete groups: the saved board, the board once the groups found by a check
    /// of every cell (x outer, y inner, as the tray checks it) have left it, and the groups' types and sizes.
    /// </summary>
    public static TheoryData<string, string, string[], (int Type, int Size)[]> SavedGroups => new()
    {
        {
            "the saved deal: its row clears, found from the row's first cell; the column then holds two and two",
            DealtBoard,
            ["3.3131", "..21..", Empty, ".0213.", "20.2..", "3.2.2."],
            [(1, 4)]
        },
        {
            "a column run found at its top cell, before the cells below it are laid out",
            Saved(["0.....", "0.....", "0.....", "1.....", Empty, Empty]),
            [Empty, Empty, Empty, "1.....", Empty, Empty],
            [(0, 3)]
        },
        {
            "a row run whose later pieces stand in later columns",
            Saved([Empty, Empty, Empty, Empty, "2.....", "111..."]),
            [Empty, Empty, Empty, Empty, "2.....", Empty],
            [(1, 3)]
        },
        {
            "a corner of two runs of three, cleared whole as a cross",
            Saved([Empty, ".222..", ".2....", ".2....", Empty, Empty]),
            [Empty, Empty, Empty, Empty, Empty, Empty],
            [(2, 5)]
        },
        {
            "two groups of different types",
            Saved(["0.....", "0.....", "0.....", Empty, Empty, "...111"]),
            [Empty, Empty, Empty, Empty, Empty, Empty],
            [(0, 3), (1, 3)]
        },
        {
            "no group: nothing clears",
            Saved(["01....", "10....", Empty, Empty, Empty, Empty]),
            ["01....", "10....", Empty, Empty, Empty, Empty],
            []
        },
    };

    /// <summary>
    /// Plays each saved board twice. The first game must clear the groups, count them off the
    /// contract, pay for them and save the result; the second must find nothing left to clear. In
    /// the saved deal the row of four lies at index 2 of columns 2 to 5, and its going splits
    /// column 3 into two pieces above and one of the same type below, so no run of three remains
    /// there.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavedGroups))]
    public void A_saved_board_with_complete_groups_is_laid_out_whole_and_its_groups_clear_once_as_in_play(
        string because, string board, string[] after, (int Type, int Size)[] groups)
    {
        using var saved = new SavedGame(board: board);
        int[] counts;
        List<int> types;
        int money;
        using (var game = new GameRunner(BoardFixture.WithoutFill(), dataFolder: saved.Folder))
        {
            // Copied into new lists before StartPlay, because the game lowers the live contract as
            // groups clear.
            counts = [.. MultiplierSystem.Instance!.multiplierStat.FocusContract.objectCount];
            types = [.. MultiplierSystem.Instance!.multiplierStat.FocusContract.objectTypeCount];
            money = GameManager.Instance!.money;
            BoardSetup.StartPlay(game);
            // The groups have left the rows as soon as the level starts, before the board has come
            // to rest.
            Assert.True(after.SequenceEqual(BoardSetup.Rows()), because + "\n" + BoardSetup.Picture());
            game.StepUntilBoardAtRest(5f, because + ": ");
            game.Runner.StepSeconds(2f);

            var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
            foreach (var (type, size) in groups)
            {
                // IndexOf has to find the type, as -1 would throw here, so a new case may only use
                // types that its contract lists. For the corner, type 2 is at index 2 and its
                // count goes from 24 to 19.
                counts[types.IndexOf(type)] -= size;
            }

            Assert.Equal(counts, contract.objectCount);
            // Size counts twice, as the number of pieces and in the stars paid for each. Without
            // groups the sum is 0 and the money must not move.
            Assert.Equal(money + groups.Sum(group => group.Size * ClearWatch.StarsPerPiece(group.Size)), GameManager.Instance!.money);
            Assert.Empty(BoardRules.AtRest());
            Assert.Equal(after, SavedFiles.Rows(SavedFiles.Board(game)));
            Assert.Equal(counts, SavedFiles.ContractCounts(SavedFiles.Board(game)));
            Assert.Empty(game.Runner.Reports);
            money = GameManager.Instance!.money;
        }

        using (var again = new GameRunner(BoardFixture.WithoutFill(), dataFolder: saved.Folder))
        {
            BoardSetup.StartPlay(again);
            // Asked right after the start, when a repeated clear would still be under way; a group
            // that was saved uncleared would also be paid for again.
            Assert.True(MultiplierSystem.Instance!.Saving.AtRest, because + ": a group cleared again");
            again.Runner.StepSeconds(3f);
            Assert.Equal(after, BoardSetup.Rows());
            Assert.Equal(counts, MultiplierSystem.Instance!.multiplierStat.FocusContract.objectCount);
            Assert.Equal(money, GameManager.Instance!.money);
        }
    }

    [Fact]
    public void A_saved_board_that_cannot_be_laid_out_is_kept_aside_and_a_new_level_starts()
    {
        string[] rows = ["01....", "1.....", Empty, "....2.", Empty, ".....3"];
        var board = Saved(rows);
        using var saved = new SavedGame(board: board);
        using var game = new GameRunner(BoardFixture.WithoutFill(), dataFolder: saved.Folder);

        // A fault the start-up checks do not see: the last piece laid out has a type no piece can show.
        MultiplierSystem.Instance!.multiplierStat.multiplierLists[5].multiplierCount[5] = 99;
        // The fault goes into the record after the file was read and before Start is pressed,
        // since that press lays out the board. The cell at column 5, row 5 comes last, so other
        // pieces are already laid out when it fails.
        BoardSetup.ThroughLoading(game);
        game.Press(ScreenButton.Start);

        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
        var kept = Assert.Single(saved.FilesNamed(SavedFiles.BoardName + ".damaged-"));
        // The copy holds the file's own text, with type 3 in that cell, not the 99 set in memory.
        Assert.Equal(board, File.ReadAllText(kept));
        var report = Assert.Single(game.Runner.Reports);
        Assert.Contains(SavedFiles.BoardName, report, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(kept), report, StringComparison.Ordinal);

        game.StepUntilBoardAtRest();
        var record = MultiplierSystem.Instance!.multiplierStat;
        Assert.False(record.isFinish);
        Assert.All(record.FocusContract.objectCount, count => Assert.True(count >= TaskSystem.LeastCount));
        // The new level must have replaced the old board in the file too, and as an unfinished
        // one, so that it can be resumed.
        Assert.Equal(BoardSetup.Rows(), SavedFiles.Rows(SavedFiles.Board(game)));
        Assert.False(SavedFiles.Board(game).GetProperty("isFinish").GetBoolean());
    }

    [Fact]
    public void The_match_check_takes_no_partner_from_a_cell_whose_piece_is_not_laid_out_yet()
    {
        using var table = BoardFixture.InPlay();
        // Two pieces of type 0 stand in column 0, rows 0 and 1. The record then marks row 2 as
        // filled with type 0 without a piece being made, so by the record alone there is a run of
        // three.
        table.Lay("0.....", "0.....", Empty, Empty, Empty, Empty);
        var column = BoardSetup.Board.multiplierStat.multiplierLists[0];
        column.multiplierBool[2] = true;
        column.multiplierCount[2] = 0;

        Assert.False(ObjectFilledSystem.Instance!.CheckObject(BoardSetup.PieceAt(0, 0)!));
        // Gives a clear begun by mistake the time to take the pieces away.
        table.Runner.StepSeconds(1f);
        Assert.NotNull(BoardSetup.PieceAt(0, 0));
        Assert.NotNull(BoardSetup.PieceAt(0, 1));
    }

    /// <summary>
    /// The level is saved as unfinished, so that the start resumes this board instead of dealing a
    /// new one.
    /// </summary>
    private static string Saved(string[] rows) => SavedGame.BoardOfRows(rows, isFinish: false, slotCount: 12, contract: ThreeLines);
}
