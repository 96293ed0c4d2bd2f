/*
 * Checks the bookkeeping of the six by six board: which cells count as free, where they lie on
 * screen, and how pieces enter cells, leave them and return to the pool. The tests lay pieces out
 * with BoardSetup, call the board system directly, and read back its per-column records or the
 * fields on the piece. Only the last test needs frames to run, since a cell notices a piece by its
 * movement.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Board;

public sealed class BoardModelTests
{
    /// <summary>
    /// Each string is a row and each character a column. No two neighbours share a type, so the
    /// full board holds no group.
    /// </summary>
    private static readonly string[] FullBoard = ["012012", "120120", "201201", "012012", "120120", "201201"];

    /// <summary>
    /// A negative address means that nothing is taken out, so the board stays full.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, false)]
    [InlineData(0, 0, true)]
    [InlineData(5, 5, true)]
    [InlineData(3, 1, true)]
    public void The_board_is_free_while_any_one_cell_is(int freeX, int freeY, bool free)
    {
        using var board = BoardFixture.Loaded();
        BoardSetup.Lay(FullBoard);
        if (freeX >= 0)
        {
            board.Board.ObjectGridBackAdded(board.At(freeX, freeY));
        }

        Assert.Equal(free, board.Board.GridIsFree());
    }

    [Fact]
    public void The_cells_lie_on_screen_as_their_addresses_say_right_and_down()
    {
        using var board = BoardFixture.Loaded();
        var runner = board.Game.Runner;
        var cells = board.Board.multiplierStatPos;

        var origin = runner.ScreenPointOf(cells[2, 2]!);
        Assert.True(runner.ScreenPointOf(cells[3, 2]!).X > origin.X);
        // Screen Y falls as the second part of the address rises.
        Assert.True(runner.ScreenPointOf(cells[2, 3]!).Y < origin.Y);
        Assert.Equal(36, board.Board._parentGrid.ChildCount);
    }

    [Fact]
    public void Taking_a_piece_out_frees_its_cell_only_while_the_cell_still_holds_it()
    {
        using var board = BoardFixture.Loaded();
        BoardSetup.Lay("1.....");
        var old = board.At(0, 0);
        board.Board.ObjectGridBackAdded(old);
        var newer = BoardSetup.Put(0, 0, 2);

        // The old piece still carries the address (0, 0), so the cell must be matched by the
        // object it holds and not by address. Otherwise this second call would wipe out the newer
        // piece.
        board.Board.ObjectGridBackAdded(old);

        var column = board.Board.multiplierStat.multiplierLists[0];
        Assert.Equal((true, 2), (column.multiplierBool[0], column.multiplierCount[0]));
        Assert.Same(newer, column.multiplierGO[0]);
        Assert.Equal((0, 0), (old.GetComponent<MultiplierObject>()!.multiplierPosCountX, old.GetComponent<MultiplierObject>()!.multiplierPosCountY));
    }

    [Fact]
    public void A_slot_piece_given_back_shows_no_type_when_taken_again()
    {
        using var board = BoardFixture.Loaded();
        var obj = BoardSetup.Put(1, 1, 3);
        // Shows a second type besides the piece's own, so hiding just the current type would not
        // be enough.
        obj.GetChild(5).SetActive(true);

        board.Board.ObjectBackAdded(obj);

        Assert.False(obj.ActiveSelf);
        // Drains the pool to its last entry, which is where the piece just given back is expected.
        while (board.PiecesInPool > 1)
        {
            Game.Core.ObjectPool.Instance!.GetPooledObject(board.Board._OPMultiplierObjectCount);
        }

        var again = Game.Core.ObjectPool.Instance!.GetPooledObject(board.Board._OPMultiplierObjectCount);
        Assert.Same(obj, again);
        Assert.All(Enumerable.Range(0, again.ChildCount), i => Assert.False(again.GetChild(i).ActiveSelf));
    }

    [Theory]
    [InlineData(false, 4, 2)]
    [InlineData(true, -1, -1)]
    public void A_cell_notes_a_piece_that_enters_it_unless_the_board_is_busy(bool busy, int noteX, int noteY)
    {
        using var board = BoardFixture.Loaded();
        // The piece spends one frame far from the board first, so that the move below is an entry
        // into the cell.
        var obj = Game.Core.ObjectPool.Instance!.GetPooledObject(board.Board._OPMultiplierObjectCount, new System.Numerics.Vector3(100f, 0f, 0f));
        board.Game.Runner.Step();

        obj.Position = board.Board.PiecePosition(4, 2);
        // While this flag is set the entry goes unnoticed and the noted address stays at -1, -1.
        board.Board.changeTime = busy;
        board.Game.Runner.Step();

        var piece = obj.GetComponent<MultiplierObject>()!;
        Assert.Equal((noteX, noteY), (piece.tempMultiplierPosCountX, piece.tempMultiplierPosCountY));
    }
}
