/*
 * Checks how a level comes into being: filling a new board up to a density target, placing a
 * single spawned piece, and rebuilding a saved board, along with the slot counter and the flashing
 * of a new slot piece. The tests run the real game and compare three views that must agree: the
 * board's column records, the fields and visible child of each piece, and the saved text. Chance
 * is handled by seeds, by leaving a single free cell, or by using many piece types.
 */
using System.Numerics;
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Board;

public sealed class LevelSetUpTests
{
    /// <summary>
    /// The target is a percentage of 36 cells: 20 percent is 7.2 and gives 8 pieces, while 1 and 2
    /// percent stay below one piece and give none. 75 percent gives 28 and not 27, because the
    /// computed target lies just above 27.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(20, 8)]
    [InlineData(25, 9)]
    [InlineData(50, 18)]
    [InlineData(75, 28)]
    [InlineData(100, 36)]
    public void A_new_level_is_filled_to_the_least_whole_number_of_pieces_at_or_above_the_target(int percentile, int pieces)
    {
        // A clear during the lay-out frees cells that later calls refill, so count on a seed without one.
        for (var seed = 1; seed <= 60; seed++)
        {
            using var board = BoardFixture.Loaded(ManyTypes(percentile), seed);
            var before = board.PiecesInPool;
            board.Board.NewLevelPlacement();
            var taken = before - board.PiecesInPool;
            // Compares pieces taken from the pool with cells filled. A seed where the two differ
            // is passed over, and the next one starts a fresh game.
            if (taken == board.Occupied())
            {
                Assert.Equal(pieces, taken);
                Assert.NotEmpty(board.Board.multiplierStat.FocusContract.objectTypeCount);
                Assert.False(board.Board.multiplierStat.isFinish);
                return;
            }
        }

        // Without this the test would pass with nothing checked when no seed qualifies.
        Assert.Fail("Every seed cleared a group while the level was laid out.");
    }

    [Fact]
    public void The_target_is_worked_out_in_single_precision()
    {
        using var board = BoardFixture.Loaded();
        board.Board._gridPercentile = 75;
        // This is the next single-precision number above 27. Working in double precision or
        // reordering the sum could give 27 exactly and cost the level one piece.
        Assert.Equal(27.000002f, board.Board.DensityTarget);
    }

    [Fact]
    public void A_spawned_piece_stands_in_a_free_cell_with_its_type_shown_and_the_board_saved()
    {
        using var board = BoardFixture.Loaded();
        // Leaves only the cell at x = 4, y = 5 free, so the random placement has a single possible
        // outcome.
        BoardSetup.Lay("012012", "120120", "201201", "012012", "120120", "2012.1");

        var obj = Game.Core.ObjectPool.Instance!.GetPooledObject(board.Board._OPMultiplierObjectCount);
        var piece = obj.GetComponent<MultiplierObject>()!;
        piece.StartMultiplierPlacement();

        Assert.Equal((4, 5), (piece.multiplierPosCountX, piece.multiplierPosCountY));
        Assert.Same(obj, board.At(4, 5));
        Assert.Equal(piece.multiplierCount, board.Board.multiplierStat.multiplierLists[4].multiplierCount[5]);
        Assert.Equal(board.Board.multiplierStatPos[4, 5]!.Position + new Vector3(0f, 0.5f, 0f), obj.Position);
        Assert.Equal([piece.multiplierCount], ActiveChildren(obj));
        Assert.True(piece.isGrid && piece.multiplierCollider.Enabled);
        Assert.Contains("\"multiplierBool\":[true,true,true,true,true,true]", SavedFiles.BoardText(board.Game), StringComparison.Ordinal);
    }

    [Fact]
    public void A_saved_board_is_rebuilt_piece_by_piece_at_its_cells_and_saved_with_the_new_pieces()
    {
        // Here each string is a column, read as columns[x][y], unlike the rows that BoardSetup.Lay
        // takes: "0.1..." puts type 0 at (0, 0) and type 1 at (0, 2).
        string[] columns = ["0.1...", "......", "....2.", "......", "1.....", ".....3"];
        var board = SavedGame.Board(columns.Select(c => SavedGame.Column(c, instanceId: 4242)), isFinish: false, slotCount: 15, contract: "{\"objectTypeCount\":[1],\"objectCount\":[24],\"maxItem\":24}");
        using var saved = new SavedGame(board: board, factor: "{\"ObjectTypeCount\":2,\"objectCount\":1,\"taskObjectCount\":1}");
        using var game = new GameRunner(dataFolder: saved.Folder);
        var system = MultiplierSystem.Instance!;

        system.LevelPlacement();

        var file = SavedFiles.BoardText(game);
        // Instance ids belong to one run. The id 4242 from the loaded file must be gone, replaced
        // by those of the rebuilt pieces, which the loop below looks for.
        Assert.DoesNotContain("4242", file, StringComparison.Ordinal);
        for (var x = 0; x < 6; x++)
        {
            for (var y = 0; y < 6; y++)
            {
                var saysType = columns[x][y];
                var obj = system.multiplierStat.multiplierLists[x].multiplierGO[y];
                if (saysType == '.')
                {
                    Assert.Null(obj);
                    continue;
                }

                var piece = obj!.GetComponent<MultiplierObject>()!;
                Assert.Equal((x, y, saysType - '0'), (piece.multiplierPosCountX, piece.multiplierPosCountY, piece.multiplierCount));
                Assert.True(piece.isGrid && obj.ActiveInHierarchy);
                Assert.Equal([saysType - '0'], ActiveChildren(obj));
                Assert.Equal(system.multiplierStatPos[x, y]!.Position + new Vector3(0f, 0.5f, 0f), obj.Position);
                Assert.Contains("{\"instanceID\":" + obj.InstanceId + "}", file, StringComparison.Ordinal);
            }
        }

        // The contract comes from the saved file and must not be drawn anew when the board is
        // rebuilt.
        Assert.Equal([1], system.multiplierStat.FocusContract.objectTypeCount);
    }

    [Fact]
    public void The_slot_count_goes_down_to_zero_and_back_to_fifteen_in_the_record_and_the_store()
    {
        using var board = BoardFixture.Loaded();
        // Starts at 1 so that a single step down reaches zero.
        board.Board.multiplierStat.slotCount = 1;

        board.Board.SlotDown();
        Assert.Equal((0, 0), (board.Board.multiplierStat.slotCount, Settings.GetInt("slotCount")));

        board.Board.SlotReset();
        Assert.Equal((15, 15), (board.Board.multiplierStat.slotCount, Settings.GetInt("slotCount")));
    }

    [Fact]
    public void A_slot_piece_flashes_eight_random_types_and_then_shows_its_own()
    {
        using var board = BoardFixture.Loaded(ManyTypes(50));
        var obj = board.Board.NewSlotObject();
        var piece = obj.GetComponent<MultiplierObject>()!;
        var type = piece.multiplierCount;
        var shown = new List<int>();

        // The margin of 0.001 keeps rounding in the summed frame times from letting one more frame
        // into the loop.
        while (board.Game.Runner.Time < 0.4f - 0.001f)
        {
            var active = ActiveChildren(obj);
            Assert.Single(active);
            shown.Add(active[0]);
            board.Game.Runner.Step();
            // The final type is fixed from the start; the flashing changes only which child is
            // shown.
            Assert.Equal(type, piece.multiplierCount);
        }

        board.Game.Runner.Step();
        Assert.Equal([type], ActiveChildren(obj));
        // 24 frames in 0.4 seconds make eight flashes of three frames each, so every chunk of
        // three has to show one type throughout.
        Assert.Equal(24, shown.Count);
        Assert.Equal(8, shown.Chunk(3).Count(chunk => chunk.Distinct().Count() == 1));
        Assert.True(shown.Distinct().Count() > 1);
        // A slot piece has no cell on the board, which the address -1 stands for.
        Assert.Equal(-1, piece.multiplierPosCountX);
    }

    /// <summary>
    /// A child's index is the piece type it shows, so a list with one entry means that exactly this
    /// type is visible.
    /// </summary>
    private static List<int> ActiveChildren(Engine.Scene.GameObject obj) =>
        [.. Enumerable.Range(0, obj.ChildCount).Where(i => obj.GetChild(i).ActiveSelf)];

    /// <summary>All seven piece types, so that chance runs are rare.</summary>
    private static SceneValues ManyTypes(int percentile)
    {
        // The values have to be changed before they are handed to the fixture, since its
        // constructor loads the game with them.
        var values = new SceneValues();
        values.Board._gridPercentile = percentile;
        values.Core.standart.ObjectTypeCount = 6;
        values.Core.maxFactor.ObjectTypeCount = 1;
        return values;
    }
}
