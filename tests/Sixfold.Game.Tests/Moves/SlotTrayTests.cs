/*
 * Drives the deal button through whole fills and checks the fill count, the three slot pieces,
 * their placement and the closing sweep. A press takes one fill, deals the pieces onto their slots
 * and disables the button. The pieces are recorded on the board 1, 1.05 and 1.1 s after the press,
 * and the button comes back at 1.8 s, when the sweep has been done. Tests that need a certain
 * outcome set the fill count, the busy flag or the dealt types by hand.
 */
using Sixfold.Game.Tests.Support;
using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Tests.Moves;

public sealed class SlotTrayTests
{
    private const string Empty = "......";

    /// <summary>
    /// Read on every use, so it follows the game that the current test's fixture has started.
    /// </summary>
    private static SlotSystem Tray => SlotSystem.Instance!;

    /// <summary>
    /// Each action is run by the test once the level is in play; it can't run while the data is
    /// built, since the board and the game manager it changes belong to that game.
    /// </summary>
    public static TheoryData<string, Action> RefusedPresses => new()
    {
        { "no fill left", () => BoardSetup.Board.multiplierStat.slotCount = 0 },
        { "the level has not started", () => GameManager.Instance!.gameStat = GameManager.GameStat.intro },
        { "the level has ended", () => GameManager.Instance!.gameStat = GameManager.GameStat.finish },
        { "the board is busy", () => BoardSetup.Board.changeTime = true },
    };

    /// <summary>The three slot pieces' types, the board after the sweep, and whether the sweep left the busy flag set.</summary>
    public static TheoryData<string, string[], string[], bool> Sweeps => new()
    {
        {
            "a group that no new piece belongs to is cleared and the flag is left for the clear",
            ["0.....", "0.....", "0.....", Empty, Empty, Empty],
            [Empty, Empty, Empty, "11....", "2.....", Empty],
            true
        },
        {
            "nothing to clear: the tray clears the flag",
            [Empty, Empty, Empty, Empty, Empty, Empty],
            ["11....", "2.....", Empty, Empty, Empty, Empty],
            false
        },
    };

    [Fact]
    public void A_fill_uses_one_fill_deals_three_pieces_and_places_them_on_time_with_the_button_disabled()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        BoardSetup.Board.multiplierStat.slotCount = 2;

        table.Game.Press(ScreenButton.Deal);
        // Taken before the second press, which would move the end of the last touch and shift all
        // the times below.
        var pressed = table.EndOfLastTouch;
        var dealt = new[] { Tray.slotObject1!, Tray.slotObject2!, Tray.slotObject3! };
        Assert.Equal("1", Tray._slotCountText.Value);
        Assert.False(ScreenButtons.Of(ScreenButton.Deal).Interactable);
        Assert.Equal([Tray._slotPos1.Position, Tray._slotPos2.Position, Tray._slotPos3.Position], dealt.Select(piece => piece.Position));

        // A press during the fill is ignored.
        table.Game.Press(ScreenButton.Deal);
        Assert.Equal("1", Tray._slotCountText.Value);
        Assert.Equal(1, BoardSetup.Board.multiplierStat.slotCount);
        Assert.Same(dealt[0], Tray.slotObject1);

        // Seconds from the press to each placement. The loop must follow this order, because
        // StepUntil only moves time forward; the lower bound allows for float rounding and the
        // upper one for a frame.
        float[] expected = [1f, 1.05f, 1.1f];
        for (var i = 0; i < 3; i++)
        {
            var piece = dealt[i];
            Assert.True(table.Runner.StepUntil(() => IsOnBoard(piece), 2f));
            Assert.InRange(table.Runner.Time - pressed, expected[i] - 1e-4f, expected[i] + table.Runner.FrameTime);
        }

        Assert.True(table.Runner.StepUntil(() => ScreenButtons.Of(ScreenButton.Deal).Interactable, 2f));
        Assert.InRange(table.Runner.Time - pressed, 1.8f - 1e-4f, 1.8f + table.Runner.FrameTime);
    }

    [Fact]
    public void With_the_last_fill_used_a_press_takes_no_piece_and_the_label_stays_at_0()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        BoardSetup.Board.multiplierStat.slotCount = 1;

        table.Game.Press(ScreenButton.Deal);
        Assert.Equal("0", Tray._slotCountText.Value);
        table.Runner.StepSeconds(2f);
        // A new deal would replace this piece, so finding the same one after the next press shows
        // that nothing was dealt.
        var lastFill = Tray.slotObject1;

        table.Game.Press(ScreenButton.Deal);
        Assert.Same(lastFill, Tray.slotObject1);
        Assert.Equal("0", Tray._slotCountText.Value);
        Assert.Equal(0, BoardSetup.Board.multiplierStat.slotCount);
        Assert.True(ScreenButtons.Of(ScreenButton.Deal).Interactable);
    }

    [Theory]
    [MemberData(nameof(RefusedPresses))]
    public void A_refused_press_changes_nothing_and_leaves_the_button_enabled(string because, Action refuse)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        // The board stays empty so that no piece's frame update can clear the busy flag before the
        // press is read.
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        refuse();
        var fills = BoardSetup.Board.multiplierStat.slotCount;
        var label = Tray._slotCountText.Value;

        table.Game.Press(ScreenButton.Deal);

        Assert.True(Tray.slotObject1 is null, because);
        Assert.Equal(fills, BoardSetup.Board.multiplierStat.slotCount);
        // Compared with its own earlier text and not with the count, which one of the cases
        // changes directly.
        Assert.Equal(label, Tray._slotCountText.Value);
        Assert.True(ScreenButtons.Of(ScreenButton.Deal).Interactable);
    }

    [Fact]
    public void With_two_free_cells_the_first_two_pieces_are_placed_and_the_third_goes_back_to_the_pool()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay("112233", "223311", "331122", "112233", "22331.", "33112.");
        table.Runner.Audio.Clear();

        table.Game.Press(ScreenButton.Deal);
        // 1.15 s lies just after the third placement at 1.1 s and well before the fill ends at 1.8
        // s, so a group that the new pieces happen to form has not been swept yet.
        table.Runner.StepSeconds(1.15f);

        // Which piece takes which cell depends on the dealt types, so each piece is looked for in
        // both.
        GameObject?[] freeCells = [BoardSetup.PieceAt(5, 4), BoardSetup.PieceAt(5, 5)];
        Assert.Contains(Tray.slotObject1, freeCells);
        Assert.Contains(Tray.slotObject2, freeCells);
        Assert.False(Tray.slotObject3!.ActiveSelf);
        Assert.Contains(table.Runner.Audio.Events, played => played.ClipName == SoundSystem.Instance!.mergeEfect.Name);
    }

    /// <summary>
    /// The types 1, 2, 1 fix the cells. Under the group at (0, 0) to (0, 2), the first 1 takes the
    /// first free cell (0, 3) and the 2 takes (0, 4). The last 1 finds its match at (0, 3) with the
    /// cells below and above taken, so it goes right to (1, 3).
    /// </summary>
    [Theory]
    [MemberData(nameof(Sweeps))]
    public void The_sweep_checks_every_occupied_cell_and_leaves_the_busy_flag_only_for_a_clear(string because, string[] board, string[] afterSweep, bool flagLeft)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(board);

        // Every piece's frame update clears the busy flag, so hold it set from the third placement on;
        // this runs before the fill sequence in each frame, so the sweep has the last word.
        Tray.StartCoroutine(HoldBusyFlagBeforeTheSweep());
        table.Game.Press(ScreenButton.Deal);
        // The types must be set before the first placement at 1 s, since the cell is chosen by
        // type.
        SetType(Tray.slotObject1!, 1);
        SetType(Tray.slotObject2!, 2);
        SetType(Tray.slotObject3!, 1);

        Assert.True(table.Runner.StepUntil(() => ScreenButtons.Of(ScreenButton.Deal).Interactable, 3f));

        Assert.True(afterSweep.SequenceEqual(BoardSetup.Rows()), because);
        Assert.Equal(flagLeft, BoardSetup.Board.changeTime);
    }

    [Fact]
    public void SlotBack_returns_only_a_piece_of_the_latest_fill_to_its_slot()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        table.Game.Press(ScreenButton.Deal);
        table.Runner.StepSeconds(2f);
        // Placements on an empty board start from (0, 0), so (4, 4) is out of their way.
        var stranger = BoardSetup.Put(4, 4, 0);

        // The second piece left its slot at 1.05 s, so only this call can explain its standing
        // there again.
        Tray.SlotBack(Tray.slotObject2!);
        Tray.SlotBack(stranger);

        Assert.Equal(Tray._slotPos2.Position, Tray.slotObject2!.Position);
        BoardSetup.AssertStandsAt(stranger, 4, 4);
    }

    /// <summary>
    /// Looks in the record, so it turns true when the piece is placed, before its flight has
    /// landed.
    /// </summary>
    private static bool IsOnBoard(GameObject piece) => BoardSetup.Board.multiplierStat.multiplierLists.Any(column => column.multiplierGO.Contains(piece));

    private static void SetType(GameObject piece, int type) => piece.GetComponent<MultiplierObject>()!.multiplierCount = type;

    private static IEnumerator HoldBusyFlagBeforeTheSweep()
    {
        while (true)
        {
            // Stops writing once the button is enabled again, so that the flag as the sweep left
            // it is still there when the test reads it.
            if (Tray.slotObject3 is { } third && IsOnBoard(third) && !ScreenButtons.Of(ScreenButton.Deal).Interactable)
            {
                BoardSetup.Board.changeTime = true;
            }

            yield return null;
        }
    }
}
