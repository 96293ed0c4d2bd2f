/*
 * Each test lays a board by hand, lets a stroke meet another move or a clear, runs the scene for a
 * while and checks that pieces and record agree. MoveDownAndBack first gives a piece an earlier
 * move, since a piece that has already travelled is the case under test. AssertTouchableAndMoves
 * then proves with a real tap that the piece still answers. Timing matters throughout: the later
 * strokes and checks have to fall inside or after a particular move.
 */
using Sixfold.Game.Tests.Support;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// What random play found: after strokes that meet other moves, every piece still ends in its cell
/// and can still be touched.
/// </summary>
public sealed class StrokeAftermathTests
{
    /// <summary>
    /// One row of six free cells; in a laid row a dot is a free cell and a digit is a piece of that
    /// type.
    /// </summary>
    private const string Empty = "......";

    [Fact]
    public void A_piece_that_moved_before_can_still_be_touched_after_a_stroke_toward_the_edge()
    {
        using var table = BoardFixture.InPlay();
        // The piece stands at x 5, the last column, so the stroke by (1, 0) has no cell to go to.
        table.Lay(Empty, ".....0", Empty, Empty, Empty, Empty);
        var piece = BoardSetup.PieceAt(5, 1)!;
        MoveDownAndBack(table, piece);

        table.Game.Stroke(piece, table.Game.CellWay(1, 0));
        table.Runner.StepSeconds(1f);

        AssertTouchableAndMoves(table, piece, 5, 1);
    }

    [Fact]
    public void The_other_piece_of_a_kept_swap_can_still_be_touched_when_it_moved_before()
    {
        using var table = BoardFixture.InPlay();
        // Swapping x 1 and x 2 turns .0100. into .1000., so the three zeros clear and the swap is
        // kept, with the 1 left at x 1.
        table.Lay(Empty, ".0100.", Empty, Empty, Empty, Empty);
        var other = BoardSetup.PieceAt(2, 1)!;
        MoveDownAndBack(table, other);

        table.Game.StrokeToward(1, 1, 2, 1);
        table.Runner.StepSeconds(2f);

        Assert.Equal([Empty, ".1....", Empty, Empty, Empty, Empty], BoardSetup.Rows());
        AssertTouchableAndMoves(table, other, 1, 1);
    }

    [Fact]
    public void A_slot_piece_swapped_on_its_way_to_its_cell_ends_in_a_cell()
    {
        using var table = BoardFixture.InPlay(seed: 2);

        // Full but for (2, 2), in a pattern where no three of a type can ever line up.
        var rows = new string[6];
        for (var y = 0; y < 6; y++)
        {
            // Neighbours differ by one step modulo 4: row 0 reads 012301 and row 2 reads 23.123.
            rows[y] = string.Concat(Enumerable.Range(0, 6).Select(x => x == 2 && y == 2 ? '.' : (char)('0' + ((x + y) % 4))));
        }

        table.Lay(rows);
        var slots = SlotSystem.Instance!;
        table.Game.Press(ScreenButton.Deal);
        var slotPiece = slots.slotObject1!;
        // The record names the slot piece in (2, 2) before the piece itself gets there; the test
        // needs that gap.
        Assert.True(table.Runner.StepUntil(() => ReferenceEquals(BoardSetup.PieceAt(2, 2), slotPiece), 2f), "the slot piece was not placed");
        table.Runner.Step(2);
        // Guards the setup: had the piece already arrived, the stroke would be an ordinary swap
        // and prove nothing.
        Assert.NotEqual(BoardSetup.Board.PiecePosition(2, 2), slotPiece.Position);

        table.Game.Stroke(slotPiece, table.Game.CellWay(0, -1));
        table.Runner.StepSeconds(2f);

        BoardSetup.AssertRecordIsSound();
        Assert.Empty(BoardRules.Untouchable(BoardSetup.Board));
    }

    [Fact]
    public void The_other_piece_of_a_swap_whose_dragged_piece_is_cleared_meanwhile_ends_in_its_cell()
    {
        using var table = BoardFixture.InPlay();
        var contract = BoardSetup.Board.multiplierStat.FocusContract;
        // With each line marked done and nothing left to count, the contract asks for none of the
        // types laid below.
        for (var line = 0; line < contract.objectTypeCount.Count; line++)
        {
            (contract.objectTypeCount[line], contract.objectCount[line]) = (TaskSystem.DoneLine, 0);
        }

        table.Lay(Empty, ".01...", Empty, Empty, Empty, Empty);
        var dragged = BoardSetup.PieceAt(1, 1)!;
        var other = BoardSetup.PieceAt(2, 1)!;
        table.Game.Stroke(dragged, table.Game.CellWay(1, 0));
        table.Runner.StepSeconds(0.1f);

        // Before the swap is checked, a run forms through the cell the record still holds the dragged piece in.
        BoardSetup.Put(1, 2, 0);
        BoardSetup.Put(1, 3, 0);
        // The dragged piece at (1, 1) and the two put at (1, 2) and (1, 3) form a column of three
        // zeros, so the check has to report a group.
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(dragged));
        table.Runner.StepSeconds(2f);

        Assert.False(dragged.ActiveSelf);
        // The swap was carrying this piece toward (1, 1); with its partner gone it has to stand in
        // its old cell.
        BoardSetup.AssertStandsAt(other, 2, 1);
        BoardSetup.AssertRecordIsSound();
    }

    /// <summary>A tap moves the piece into the free cell below; it completes nothing and comes back.</summary>
    private static void MoveDownAndBack(BoardFixture table, GameObject piece)
    {
        table.Runner.Tap(table.Runner.ScreenPointOf(piece));
        table.Runner.StepSeconds(1.2f);
        // The wait has to cover the way out and back; a piece still held by its move would spoil
        // the stroke that follows.
        Assert.True(piece.GetComponent<MultiplierMove>()!.isFree);
        BoardSetup.AssertRecordIsSound();
    }

    /// <summary>
    /// Position and record are checked before the tap, because the tap sends the piece off its
    /// cell. Call it last in a test, as it returns with that move under way.
    /// </summary>
    private static void AssertTouchableAndMoves(BoardFixture table, GameObject piece, int x, int y)
    {
        BoardSetup.AssertStandsAt(piece, x, y);
        Assert.Empty(BoardRules.Untouchable(BoardSetup.Board));
        table.Runner.Tap(table.Runner.ScreenPointOf(piece));
        table.Runner.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(BoardSetup.Board.PiecePosition(x, y), piece.Position) > 0.5f, "a tap on the piece did not move it");
    }
}
