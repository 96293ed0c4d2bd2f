using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Moves;

/// <summary>Touches and moves that meet a board changed under them leave the board record sound.</summary>
public sealed class BoardRecordSafetyTests
{
    private const string Empty = "......";

    /// <summary>Boards with a piece that can be touched but that the record does not hold at its own cell.</summary>
    public static TheoryData<string, Func<BoardFixture, GameObject>> PiecesOffTheirCells => new()
    {
        {
            "a slot piece that stood on the board before",
            table =>
            {
                table.Lay(Empty, Empty, "..0...", "..1...", Empty, Empty);
                var stray = BoardSetup.Piece(2);
                var multiplierObject = stray.GetComponent<MultiplierObject>()!;
                (multiplierObject.isGrid, multiplierObject.multiplierPosCountX, multiplierObject.multiplierPosCountY) = (true, 2, 2);
                stray.Position = SlotSystem.Instance!._slotPos1.Position;
                return stray;
            }
        },
        {
            "a piece of a group being cleared",
            table =>
            {
                table.Lay("000...", "1.....", Empty, Empty, Empty, Empty);
                var cleared = BoardSetup.PieceAt(0, 0)!;
                Assert.True(ObjectFilledSystem.Instance!.CheckObject(cleared));
                return cleared;
            }
        },
    };

    /// <summary>
    /// A tap moves the piece at (2, 2) down into the free cell below; a slot piece of its type is placed
    /// next to it at the given moment and takes the cell the move is about to write.
    /// </summary>
    public static TheoryData<string, string[], float, string[], int> MovesMetByAPlacement => new()
    {
        {
            "the target is taken before the move is recorded: the piece goes back at once",
            [Empty, Empty, "..0...", Empty, Empty, Empty], 0.1f,
            [Empty, Empty, "..0...", "..0...", Empty, Empty], 2
        },
        {
            "the first cell is taken before the move is taken back: the piece keeps the target",
            [Empty, Empty, "..0...", Empty, "..1...", Empty], 0.6f,
            [Empty, Empty, "..0...", "..0...", "..1...", Empty], 3
        },
    };

    [Theory]
    [MemberData(nameof(PiecesOffTheirCells))]
    public void A_touch_on_a_piece_off_its_cell_is_dropped(string because, Func<BoardFixture, GameObject> setUp)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        var piece = setUp(table);
        table.Runner.Step();
        var before = BoardSetup.Rows();

        table.Runner.Tap(table.Runner.ScreenPointOf(piece));
        table.Runner.StepSeconds(1.5f);

        Assert.True(before.SequenceEqual(BoardSetup.Rows()), because);
        Assert.False(piece.GetComponent<MultiplierMove>()!.isFree);
        BoardSetup.AssertRecordIsSound();
    }

    [Fact]
    public void A_swap_whose_first_clear_takes_the_other_piece_along_is_kept_without_checking_the_empty_cell()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);

        // A column of four not yet cleared, as between a fill's placements and its sweep.
        table.Lay("0.....", "0.....", "0.....", "0.....", Empty, Empty);

        table.Runner.Tap(table.ScreenPointAt(0, 1));
        table.Runner.StepSeconds(1.5f);

        Assert.All(BoardSetup.Rows(), row => Assert.Equal(Empty, row));
        Assert.Single(table.Runner.Audio.Events, played => played.ClipName == SoundSystem.Instance!.swipEfect.Name);
    }

    /// <summary>
    /// When a clear of its row takes the piece that a tap swaps down from (0, 0), and the frame rate. A
    /// clear begun in the frame the swap begins is over, at 48 frames a second, one frame before the
    /// swap's take-back.
    /// </summary>
    public static TheoryData<string, int, float> ClearsOfTheSwappedPiece => new()
    {
        { "while the swap waits to be checked", 60, 0.2f },
        { "in the frame the swap begins, over before its take-back", 48, 0f },
    };

    [Theory]
    [MemberData(nameof(ClearsOfTheSwappedPiece))]
    public void A_swap_whose_piece_a_clear_took_off_the_board_meanwhile_leaves_the_record_to_the_clear_and_brings_the_other_piece_back(
        string because, int frameRate, float clearAfter)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Runner.FrameTime = 1f / frameRate;
        table.Lay("000...", "1.....", Empty, Empty, Empty, Empty);

        // No contract asks for the row's type, so its clear takes the shortest time there is.
        BoardSetup.UseContract((3, 25));
        var other = BoardSetup.PieceAt(0, 1)!;

        // The tap ends with the frame in which the swap begins.
        table.Runner.TouchDown(table.ScreenPointAt(0, 0));
        table.Runner.TouchUp();
        table.Runner.StepSeconds(clearAfter);
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(BoardSetup.PieceAt(1, 0)!));
        table.Runner.StepSeconds(1.5f);

        Assert.True(new[] { Empty, "1.....", Empty, Empty, Empty, Empty }.SequenceEqual(BoardSetup.Rows()), because);
        Assert.Same(other, BoardSetup.PieceAt(0, 1));
        BoardSetup.AssertStandsAt(other, 0, 1);
        Assert.Empty(BoardRules.Untouchable(table.Board));
        BoardSetup.AssertRecordIsSound();
    }

    [Fact]
    public void A_level_that_ends_while_a_swap_waits_to_be_taken_back_ends_the_swap_with_its_pieces_hidden()
    {
        using var table = BoardFixture.InPlay();
        table.Lay("000...", "1.....", Empty, Empty, Empty, Empty);
        BoardSetup.UseContract((0, 3));
        var other = BoardSetup.PieceAt(0, 1)!;

        // The tap swaps the first piece down; the clear of its row takes it at once, and the last of the
        // row's pieces to reach the contract ends the level before the swap is taken back.
        table.Runner.Tap(table.ScreenPointAt(0, 0));
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(BoardSetup.PieceAt(1, 0)!));
        table.Runner.StepSeconds(2f);

        Assert.Equal(GameManager.GameStat.finish, GameManager.Instance!.gameStat);
        Assert.False(other.ActiveSelf);
        Assert.True(ScreenButtons.Of(ScreenButton.WinPrize).GameObject.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(MovesMetByAPlacement))]
    public void A_move_never_writes_over_a_piece_placed_meanwhile(string because, string[] board, float placedAt, string[] after, int finalY)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(board);
        var moved = BoardSetup.PieceAt(2, 2)!;

        table.Runner.Tap(table.ScreenPointAt(2, 2));
        var ended = table.EndOfLastTouch;
        table.Game.StepTo(ended + placedAt);
        AutoPlacementSystem.Instance!.AutoPlacement(BoardSetup.Piece(0));
        table.Game.StepTo(ended + 1.5f);

        Assert.True(after.SequenceEqual(BoardSetup.Rows()), because);
        Assert.Same(moved, BoardSetup.PieceAt(2, finalY));
        Assert.True(moved.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled);
        Assert.False(BoardSetup.Board.changeTime);
        BoardSetup.AssertRecordIsSound();
    }
}
