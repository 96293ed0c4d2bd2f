/*
 * Checks where AutoPlacementSystem puts a slot piece and what follows from it. Each test lays a
 * board from row strings, where the string's index is y and the character's index is x, calls
 * AutoPlacement on a piece that is not on the board, and then steps the frames. The cell is
 * recorded within the call, the flight takes later frames, and the save comes one frame after
 * landing. With no free cell the piece ends inactive, and the board and the save stay as they
 * were.
 */
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Board;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Tests.Moves;

public sealed class AutoPlacementTests
{
    private const string Empty = "......";

    // A full board without a group: pairs along x, a new type at every step along y.
    private static readonly string[] FullBoard = ["112233", "223311", "331122", "112233", "223311", "331122"];

    /// <summary>Boards, the slot piece's type and the cell it is placed in.</summary>
    public static TheoryData<string, string[], int, int, int> Boards => new()
    {
        { "no piece of its type: the first free cell, x outer, y inner", ["1.....", "2.....", "1.....", "2.....", "1.....", "2....."], 0, 1, 0 },
        { "a pair along x with both ends free: the end with the higher x", [Empty, Empty, Empty, "..00..", Empty, Empty], 0, 4, 3 },
        { "a pair along y with both ends free: the end with the higher y", [Empty, Empty, "..0...", "..0...", Empty, Empty], 0, 2, 4 },
        { "a blocked pair leaves its entries for the next candidate, which is then taken across", ["2002..", Empty, Empty, Empty, Empty, Empty], 0, 2, 1 },
        { "a lone first candidate leaves one entry, so the next one counts 2 and takes its x end", ["02....", Empty, Empty, "...0..", Empty, Empty], 0, 4, 3 },
        { "a lone piece: the cell below it first", [Empty, Empty, "..0...", Empty, Empty, Empty], 0, 2, 3 },
        { "a lone piece: then the cell above", [Empty, Empty, "..0...", "..1...", Empty, Empty], 0, 2, 1 },
        { "a lone piece: then the cell to the right", [Empty, "..1...", "..0...", "..1...", Empty, Empty], 0, 3, 2 },
        { "a lone piece: then the cell to the left", [Empty, "..1...", "..01..", "..1...", Empty, Empty], 0, 1, 2 },
        { "a lone piece on the bottom row: the cell above, since below is off the board", [Empty, Empty, Empty, Empty, Empty, "..0..."], 0, 2, 4 },
    };

    /// <summary>
    /// In the blocked pair case, "2002.." holds type 0 at (1, 0) and (2, 0) with both ends taken,
    /// so the piece goes below the second one, to (2, 1).
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void A_slot_piece_is_recorded_at_once_in_the_chosen_cell_and_flies_there(string because, string[] board, int type, int x, int y)
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(board);
        var slotPiece = BoardSetup.Piece(type);

        AutoPlacementSystem.Instance!.AutoPlacement(slotPiece);

        // No frame has run since the call, so these checks hold only if the record is written
        // inside AutoPlacement itself.
        Assert.True(ReferenceEquals(slotPiece, BoardSetup.PieceAt(x, y)), because);
        var placed = slotPiece.GetComponent<MultiplierObject>()!;
        Assert.Equal((x, y, true), (placed.multiplierPosCountX, placed.multiplierPosCountY, placed.isGrid));
        Assert.Equal(type, BoardSetup.Board.multiplierStat.multiplierLists[x].multiplierCount[y]);
        Assert.False(AutoPlacementSystem.Instance!.isCheck);

        // By the flight time formula of the next test, half a second is enough only while
        // speedFactor stays above about 1.08: 1 / (1.85 × 1.08) ≈ 0.5 s.
        table.Runner.StepSeconds(0.5f);
        Assert.Equal(BoardSetup.Board.PiecePosition(x, y), slotPiece.Position);
    }

    [Fact]
    public void The_flight_lasts_its_time_lands_on_the_cell_and_saves_the_board_one_frame_later()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(Empty, Empty, Empty, Empty, Empty, Empty);
        var slotPiece = BoardSetup.Piece(0);
        // The piece starts away from its target (0, 0), the first free cell of an empty board; if
        // it started there, the wait below would end at once and measure nothing.
        slotPiece.Position = BoardSetup.Board.PiecePosition(5, 5) + new System.Numerics.Vector3(0f, 0f, 4f);
        var savedBefore = SavedFiles.BoardText(table.Game);

        var start = table.Runner.Time;
        AutoPlacementSystem.Instance!.AutoPlacement(slotPiece);
        var target = BoardSetup.Board.PiecePosition(0, 0);
        Assert.True(table.Runner.StepUntil(() => slotPiece.Position == target, 2f));
        var flight = 1f / (1.85f * AutoPlacementSystem.Instance!.speedFactor);
        Assert.InRange(table.Runner.Time - start, flight - table.Runner.FrameTime, flight + table.Runner.FrameTime);
        // The landing frame itself must not have saved yet; the next step brings the save.
        Assert.Equal(savedBefore, SavedFiles.BoardText(table.Game));

        table.Runner.Step();
        Assert.True(SavedCellIsOccupied(table, 0, 0));
    }

    [Fact]
    public void On_a_full_board_the_slot_piece_goes_back_to_the_pool_with_the_merge_sound_and_nothing_is_saved()
    {
        using var table = BoardFixture.InPlay(soundAndVibration: true);
        table.Lay(FullBoard);
        var slotPiece = BoardSetup.Piece(0);
        var savedBefore = SavedFiles.BoardText(table.Game);
        // Earlier sounds are dropped so that the merge sound found below can only come from this
        // placement.
        table.Runner.Audio.Clear();

        AutoPlacementSystem.Instance!.AutoPlacement(slotPiece);
        table.Runner.StepSeconds(1f);

        Assert.False(slotPiece.ActiveSelf);
        Assert.False(AutoPlacementSystem.Instance!.isCheck);
        Assert.Equal(FullBoard, BoardSetup.Rows());
        Assert.Contains(table.Runner.Audio.Events, played => played.ClipName == SoundSystem.Instance!.mergeEfect.Name);
        Assert.Equal(savedBefore, SavedFiles.BoardText(table.Game));
    }

    private static bool SavedCellIsOccupied(BoardFixture table, int x, int y)
    {
        // The saved record is indexed by column first, x and then y, the same way as
        // multiplierLists in play.
        return SavedFiles.Board(table.Game).GetProperty("multiplierLists")[x].GetProperty("multiplierBool")[y].GetBoolean();
    }
}
