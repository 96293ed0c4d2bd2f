using System.Globalization;
using System.Numerics;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>
/// The board file holds the board at rest, so that a quit at any moment resumes the board, the
/// contract and the money as they stood together: a clear is saved once it has counted its group, a
/// stroke once it is kept, and nothing is saved of a stroke that is about to be taken back.
/// </summary>
public sealed class SaveAtRestTests
{
    private const string Empty = "......";
    private const int Asked = 25;
    private const float Length = 90f;

    private static readonly string[] Before = ["001...", "..0...", Empty, Empty, Empty, Empty];
    private static readonly string[] After = [Empty, "..1...", Empty, Empty, Empty, Empty];

    /// <summary>Seconds after a kept stroke ended, and whether its clear of three had settled and paid by then.</summary>
    public static TheoryData<string, float, bool> QuitMoments => new()
    {
        { "the pieces still flying", 0.2f, false },
        { "the group just cleared, gathering", 0.6f, false },
        { "every piece counted, the clear not yet settled", 1.3f, false },
        { "the clear settled, its stars still flying with the pay", 2.1f, true },
        { "the clear settled and its stars paid", 4f, true },
    };

    /// <summary>Strokes that are taken back: the board, where the stroke starts and its way, and the board while it waits.</summary>
    public static TheoryData<string, string, int, int, float, float, string> TakenBack => new()
    {
        { "a swap", "01...2", 0, 0, Length, 0f, "10...2" },
        { "a move into an empty cell", "0....2", 0, 0, 0f, 0f, ".....2" },
    };

    [Theory]
    [MemberData(nameof(QuitMoments))]
    public void A_quit_during_or_after_a_kept_stroke_resumes_board_contract_and_money_as_they_stood_together(string because, float quitAfter, bool settled)
    {
        using var folder = new TempDataFolder();
        int money;
        using (var game = Playing(folder, Before))
        {
            money = GameManager.Instance!.money;
            game.Stroke(BoardSetup.PieceAt(2, 1)!, new(0f, Length));
            game.Runner.StepSeconds(quitAfter - game.Runner.FrameTime);
        }

        var paid = settled ? 3 : 0;
        var left = settled ? Asked - 3 : Asked;
        for (var start = 0; start < 2; start++)
        {
            using var game = folder.Start(BoardFixture.WithoutFill());
            BoardSetup.StartPlay(game);
            game.Runner.StepSeconds(3f);
            Assert.True((settled ? After : Before).SequenceEqual(BoardSetup.Rows()), because + "\n" + BoardSetup.Picture());
            Assert.Equal(left, MultiplierSystem.Instance!.multiplierStat.FocusContract.objectCount[0]);
            Assert.Equal(left.ToString(CultureInfo.InvariantCulture), TaskUISystem.Instance!._TaskTextPos[0].Value);
            Assert.Equal(money + paid, GameManager.Instance!.money);
            Assert.Empty(game.Runner.Reports);
        }
    }

    [Theory]
    [MemberData(nameof(TakenBack))]
    public void A_stroke_waiting_to_be_taken_back_is_not_saved_and_a_save_asked_meanwhile_follows_the_take_back(
        string because, string row, int x, int y, float dx, float dy, string waiting)
    {
        using var folder = new TempDataFolder();
        var values = BoardFixture.WithoutFill();
        values.Moves.speedFactor = 4f;
        using var game = Playing(folder, values, [row, Empty, Empty, Empty, Empty, Empty]);
        game.Stroke(BoardSetup.PieceAt(x, y)!, new(dx, dy));
        var ended = game.Runner.Time - game.Runner.FrameTime;

        // A slot piece of type 2 goes below the one on the board and lands while the stroke waits.
        game.StepTo(ended + 0.45f);
        var slotPiece = BoardSetup.Piece(2);
        slotPiece.Position = BoardSetup.Board.PiecePosition(5, 5) + new Vector3(0f, 0f, 4f);
        AutoPlacementSystem.Instance!.AutoPlacement(slotPiece);
        game.StepTo(ended + 0.7f);

        var seen = BoardSetup.Rows();
        Assert.True(seen[0] == waiting && ReferenceEquals(slotPiece, BoardSetup.PieceAt(5, 1)), because + ": the stroke did not wait as planned\n" + BoardSetup.Picture());
        Assert.True(new[] { row, Empty, Empty, Empty, Empty, Empty }.SequenceEqual(SavedFiles.Rows(SavedFiles.Board(game))), because);

        game.StepTo(ended + 0.9f);
        string[] back = [row, ".....2", Empty, Empty, Empty, Empty];
        Assert.Equal(back, BoardSetup.Rows());
        Assert.Equal(back, SavedFiles.Rows(SavedFiles.Board(game)));
    }

    [Fact]
    public void A_landing_during_a_clear_is_saved_with_the_clear_once_it_has_counted_its_group()
    {
        using var folder = new TempDataFolder();
        using var game = Playing(folder, ["000...", Empty, Empty, Empty, Empty, Empty]);
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(BoardSetup.PieceAt(0, 0)!));

        // The cells of the group are free at once, so the slot piece takes the first of them.
        var slotPiece = BoardSetup.Piece(1);
        AutoPlacementSystem.Instance!.AutoPlacement(slotPiece);
        Assert.Same(slotPiece, BoardSetup.PieceAt(0, 0));
        game.Runner.StepSeconds(0.6f);
        var saved = SavedFiles.Board(game);
        Assert.Equal(["000...", Empty, Empty, Empty, Empty, Empty], SavedFiles.Rows(saved));
        Assert.Equal([Asked, Asked], SavedFiles.ContractCounts(saved));

        game.StepUntilBoardAtRest(3f);
        saved = SavedFiles.Board(game);
        Assert.Equal(["1.....", Empty, Empty, Empty, Empty, Empty], SavedFiles.Rows(saved));
        Assert.Equal([Asked - 3, Asked], SavedFiles.ContractCounts(saved));
    }

    [Fact]
    public void A_piece_stroked_back_while_its_move_waits_to_be_taken_back_is_saved_in_the_cell_it_rests_in()
    {
        using var folder = new TempDataFolder();
        using var game = Playing(folder, [Empty, Empty, Empty, "0.....", Empty, Empty]);
        var piece = BoardSetup.PieceAt(0, 3)!;
        game.StrokeToward(0, 3, 0, 2);
        var ended = game.Runner.Time - game.Runner.FrameTime;

        // The move up is recorded, completes nothing and waits to be taken back; meanwhile the piece is
        // stroked down again, and that stroke is checked only after the take-back has filled its target.
        game.StepTo(ended + 0.5f);
        Assert.Same(piece, BoardSetup.PieceAt(0, 2));
        game.StrokeToward(0, 2, 0, 3);
        game.StepTo(ended + 1.5f);
        game.StepUntilBoardAtRest(3f);

        Assert.Empty(BoardRules.Unsaved(game));
        Assert.Same(piece, BoardSetup.PieceAt(0, 3));
    }

    private static GameRunner Playing(TempDataFolder folder, string[] rows) => Playing(folder, BoardFixture.WithoutFill(), rows);

    /// <summary>A level in play on the board of the picture, with a contract of 25 pieces of types 0 and 1, saved.</summary>
    private static GameRunner Playing(TempDataFolder folder, SceneValues values, string[] rows)
    {
        var game = folder.Start(values);
        BoardSetup.StartPlay(game);
        BoardSetup.Empty();
        BoardSetup.Lay(rows);
        BoardSetup.UseContract((0, Asked), (1, Asked));
        MultiplierSystem.Instance!.Saving.Save();
        game.Runner.Step();
        Assert.Equal(rows, SavedFiles.Rows(SavedFiles.Board(game)));
        return game;
    }
}
