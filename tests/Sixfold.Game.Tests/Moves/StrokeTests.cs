/*
 * Plays strokes and taps on single pieces and follows each swap through its timeline, measured
 * from the frame in which the touch ended. The main direction picks the neighbour cell, a tap
 * meaning down, and a stroke off the board or after the end of the level does nothing. At 0.4 s a
 * swap that completes a group is kept and the group cleared; otherwise the swap is taken back at
 * 0.8 s. The tests read the board inside these windows and tell the outcomes apart by the swipe
 * sound and the vibration pulses.
 */
using Sixfold.Game.Tests.Support;
using System.Numerics;
using Sixfold.Engine.Audio;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Tests.Moves;

public sealed class StrokeTests
{
    private const string Empty = "......";
    /// <summary>
    /// The main part of a stroke, in screen units; the cross part of 10 in the cases below leaves
    /// one direction clearly ahead.
    /// </summary>
    private const float Length = 90f;

    /// <summary>A stroke on the piece at (x, y) and the neighbour cell whose piece it swaps with.</summary>
    public static TheoryData<string, int, int, float, float, int, int> Directions => new()
    {
        { "a tap counts as down", 2, 2, 0f, 0f, 2, 3 },
        { "right", 2, 2, Length, 10f, 3, 2 },
        { "left", 2, 2, -Length, -10f, 1, 2 },
        { "up on the screen is toward y - 1", 2, 2, 10f, Length, 2, 1 },
        { "down", 2, 2, -10f, -Length, 2, 3 },
        { "equal across and up counts as up", 2, 2, 60f, 60f, 2, 1 },
        { "equal across and down counts as down", 2, 2, 60f, -60f, 2, 3 },
    };

    /// <summary>
    /// The first four cases aim at a cell outside the 6 by 6 board; the last one stays inside it,
    /// and only the end of the level stops it.
    /// </summary>
    public static TheoryData<string, int, int, float, float, bool> StrokesThatStartNothing => new()
    {
        { "right at the right edge", 5, 2, Length, 0f, false },
        { "left at the left edge", 0, 2, -Length, 0f, false },
        { "up at the top edge", 2, 0, 0f, Length, false },
        { "a tap on the bottom row", 2, 5, 0f, 0f, false },
        { "a stroke that ends after the level has ended", 2, 2, Length, 0f, true },
    };

    /// <summary>Swaps that complete a group: the board, the stroke, and the board 0.4 s after it ended.</summary>
    public static TheoryData<string, string[], int, int, float, float, string[]> KeptSwaps => new()
    {
        {
            "the dragged piece completes a run",
            ["001...", "..0...", Empty, Empty, Empty, Empty], 2, 1, 0f, Length,
            [Empty, "..1...", Empty, Empty, Empty, Empty]
        },
        {
            "only the other piece completes a run",
            ["..0...", "001...", Empty, Empty, Empty, Empty], 2, 1, 0f, Length,
            ["..1...", Empty, Empty, Empty, Empty, Empty]
        },
        {
            "both complete runs of their types",
            ["001...", "110...", Empty, Empty, Empty, Empty], 2, 1, 0f, Length,
            [Empty, Empty, Empty, Empty, Empty, Empty]
        },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_main_direction_of_a_stroke_picks_the_neighbour(string because, int x, int y, float dx, float dy, int targetX, int targetY)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        LayWithDistinctNeighbours(table, x, y);
        var dragged = BoardSetup.PieceAt(x, y)!;
        var other = BoardSetup.PieceAt(targetX, targetY)!;

        table.Game.Stroke(table.At(x, y), new(dx, dy));
        // At 0.45 s the swap is on the record but not yet taken back, which would follow at 0.8 s
        // because the distinct types complete no group.
        table.Game.StepTo(table.EndOfLastTouch + 0.45f);

        Assert.True(ReferenceEquals(dragged, BoardSetup.PieceAt(targetX, targetY)), because);
        Assert.Same(other, BoardSetup.PieceAt(x, y));
    }

    [Theory]
    [MemberData(nameof(StrokesThatStartNothing))]
    public void Some_strokes_start_nothing(string because, int x, int y, float dx, float dy, bool levelEnds)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        LayWithDistinctNeighbours(table, x, y);
        var before = BoardSetup.Rows();
        var dragged = BoardSetup.PieceAt(x, y)!;
        var from = table.ScreenPointAt(x, y);

        table.Runner.TouchDown(from);
        table.Runner.TouchMove(from + new Vector2(dx, dy));
        // The level ends while the finger is still down, so the stroke has to be refused when the
        // touch is released.
        if (levelEnds)
        {
            GameManager.Instance!.gameStat = GameManager.GameStat.finish;
        }

        table.Runner.TouchUp();
        table.Runner.StepSeconds(1f);

        Assert.True(before.SequenceEqual(BoardSetup.Rows()), because);
        Assert.False(dragged.GetComponent<MultiplierMove>()!.isFree);
        // Unchanged rows alone would not prove that nothing started, since a swap taken back at
        // 0.8 s has restored them by now; but such a swap would have left a pulse.
        Assert.Empty(table.Runner.Vibrations.Pulses);
        BoardSetup.AssertRecordIsSound();
    }

    /// <summary>
    /// In the last case "001" lies over "110" and the stroke goes up from (2, 1): the 0 moves up
    /// and makes "000", the 1 comes down and makes "111", and both runs are cleared in the same
    /// frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptSwaps))]
    public void A_swap_that_completes_a_group_is_kept_with_the_swipe_sound_and_a_pulse_at_0_4_s(string because, string[] board, int x, int y, float dx, float dy, string[] after)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(board);
        table.Runner.Vibrations.Clear();

        table.Game.Stroke(table.At(x, y), new(dx, dy));
        var ended = table.EndOfLastTouch;
        // A cleared group leaves the record in the frame of the check, so the first frame whose
        // rows match is the one in which the swap is kept.
        Assert.True(table.Runner.StepUntil(() => after.SequenceEqual(BoardSetup.Rows()), 1f), because);
        var kept = table.Runner.Frame;

        Assert.InRange(table.Runner.Time - ended, 0.4f - 1e-4f, 0.4f + table.Runner.FrameTime);
        Assert.Equal([kept], SwipeFrames(table));
        // The clear can give a pulse of its own in this frame, so the swap's 30 ms pulse is looked
        // for among the pulses and not expected alone.
        Assert.Contains((kept, 30), table.Runner.Vibrations.Pulses);
        table.Runner.StepSeconds(1f);
        // The extra second runs past the 0.8 s mark, so a take-back after a kept swap would show
        // up here as a later pulse.
        Assert.All(table.Runner.Vibrations.Pulses, pulse => Assert.Equal(kept, pulse.Frame));
        BoardSetup.AssertRecordIsSound();
    }

    [Fact]
    public void A_swap_that_completes_nothing_is_taken_back_at_0_8_s_with_the_pulse_then_and_no_sound()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay("01....", Empty, Empty, Empty, Empty, Empty);
        var dragged = BoardSetup.PieceAt(0, 0)!;
        var other = BoardSetup.PieceAt(1, 0)!;

        table.Game.Stroke(table.At(0, 0), new(Length, 0f));
        var ended = table.EndOfLastTouch;
        table.Game.StepTo(ended + 0.45f);
        Assert.Equal(["10....", Empty, Empty, Empty, Empty, Empty], BoardSetup.Rows());
        // A kept swap would have pulsed at 0.4 s, so having no pulse here shows that the check
        // turned the swap down.
        Assert.Empty(table.Runner.Vibrations.Pulses);

        // The pulse marks the frame of the take-back, and the rows must be restored in that same
        // frame.
        Assert.True(table.Runner.StepUntil(() => table.Runner.Vibrations.Pulses.Count > 0, 1f));
        Assert.InRange(table.Runner.Time - ended, 0.8f - 1e-4f, 0.8f + table.Runner.FrameTime);
        Assert.Equal(["01....", Empty, Empty, Empty, Empty, Empty], BoardSetup.Rows());
        Assert.Equal(30, table.Runner.Vibrations.Pulses.Single().Milliseconds);

        table.Runner.StepSeconds(0.5f);
        Assert.Empty(SwipeFrames(table));
        BoardSetup.AssertRecordIsSound();
        // Both colliders must be on again once the swap is over, half a second after the
        // take-back.
        Assert.True(dragged.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled);
        Assert.True(other.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled);
    }

    [Fact]
    public void A_move_into_an_empty_cell_that_completes_nothing_goes_back_at_0_8_s_without_sound_or_pulse()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay("0.....", Empty, Empty, Empty, Empty, Empty);
        table.Runner.Audio.Clear();

        // A tap counts as down, so the piece tries the empty cell (0, 1).
        table.Runner.Tap(table.ScreenPointAt(0, 0));
        var ended = table.EndOfLastTouch;
        table.Game.StepTo(ended + 0.45f);
        Assert.Equal([Empty, "0.....", Empty, Empty, Empty, Empty], BoardSetup.Rows());
        // One frame beyond 0.8 s, because the take-back falls in the first frame at or after that
        // time.
        table.Game.StepTo(ended + 0.8f + table.Runner.FrameTime);
        Assert.Equal(["0.....", Empty, Empty, Empty, Empty, Empty], BoardSetup.Rows());

        table.Runner.StepSeconds(0.5f);
        Assert.DoesNotContain(table.Runner.Audio.Events, played => played.Kind == AudioEventKind.OneShot);
        Assert.Empty(table.Runner.Vibrations.Pulses);
        BoardSetup.AssertRecordIsSound();
    }

    [Fact]
    public void A_move_into_an_empty_cell_that_completes_a_run_is_kept_without_the_swipe_sound()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(".00...", "0.....", Empty, Empty, Empty, Empty);

        // Moving the 0 at (0, 1) up to (0, 0) turns ".00" into a run of three.
        table.Game.Stroke(table.At(0, 1), new(0f, Length));
        var ended = table.EndOfLastTouch;
        Assert.True(table.Runner.StepUntil(() => BoardSetup.Rows().All(row => row == Empty), 1f));
        Assert.InRange(table.Runner.Time - ended, 0.4f - 1e-4f, 0.4f + table.Runner.FrameTime);

        table.Runner.StepSeconds(1f);
        Assert.Empty(SwipeFrames(table));

        // The one pulse is the clear's own.
        Assert.Single(table.Runner.Vibrations.Pulses);
    }

    /// <summary>The piece at (x, y) is of type 0 and each of its neighbours of a type of its own.</summary>
    private static void LayWithDistinctNeighbours(BoardFixture table, int x, int y)
    {
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        BoardSetup.Put(x, y, 0);
        (int X, int Y)[] neighbours = [(x + 1, y), (x - 1, y), (x, y - 1), (x, y + 1)];
        // The types run right 1, left 2, up 3, down 4. A neighbour off the board is left out, so a
        // piece at x = 5 gets no type 1 beside it.
        for (var i = 0; i < neighbours.Length; i++)
        {
            var (nx, ny) = neighbours[i];
            if (nx is >= 0 and < 6 && ny is >= 0 and < 6)
            {
                BoardSetup.Put(nx, ny, i + 1);
            }
        }

        // These pieces were put down after Lay, so they need a frame of their own to have started
        // before a touch.
        table.Runner.Step();
    }

    /// <summary>
    /// Frame numbers of the swipe sounds in the order played, so one comparison shows both how
    /// often the sound came and when; an empty array means it was not played.
    /// </summary>
    private static int[] SwipeFrames(BoardFixture table) =>
        [.. table.Runner.Audio.Events.Where(played => played.ClipName == SoundSystem.Instance!.swipEfect.Name).Select(played => played.Frame)];
}
