/*
 * Follows the hint from the wait that brings it to the touch or switch that removes it. Tests lay
 * a known board through GuideBoards, let game time pass, and read HintDisplay. Boards with and
 * without a helpful stroke separate the reasons for a missing hint. The last test runs two games
 * over one data folder to show that the switch outlives a run.
 */
using System.Numerics;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Guide;

/// <summary>The hint: a stroke that makes a line, shown after a pause on a board at rest.</summary>
public sealed class HintTests
{
    /// <summary>
    /// Looked up on each use, because every test starts a game of its own.
    /// </summary>
    private static HintDisplay Hint => HintDisplay.Instance!;

    [Fact]
    public void After_8_s_without_input_the_piece_of_a_stroke_that_makes_a_line_pulses_and_an_arrow_points_the_way()
    {
        using var game = GuideBoards.Playing(GuideBoards.OneLine, fills: 3);
        // The two steps bracket the limit: 7.5 s is too early, and 7.5 + 1 = 8.5 s is past it.
        game.Runner.StepSeconds(7.5f);
        Assert.False(Hint.Showing, "the hint came before 8 s");

        game.Runner.StepSeconds(1f);
        Assert.True(Hint.Showing);

        // OneLine's first stroke in the self-player's order: (1, 4) down, which swaps the 3 below it
        // up beside the 3s of row 4.
        Assert.Same(BoardSetup.PieceAt(1, 4), Hint.Piece);
        var arrow = Hint._arrow;
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(Sprites.ArrowDown, arrow.Sprite);
        var from = game.Runner.ScreenPointOf(BoardSetup.PieceAt(1, 4)!);
        var to = game.Runner.ScreenPointOf(BoardSetup.PieceAt(1, 5)!);
        // The arrow belongs halfway between the piece and the cell it would move to, within one
        // screen unit.
        Assert.True(Vector2.Distance((from + to) / 2f, new Vector2(arrow.GameObject.Position.X, arrow.GameObject.Position.Y)) < 1f);

        var sizes = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            game.Runner.Step();
            sizes.Add(Hint.Piece!.LocalScale.X);
        }

        // Both bounds are needed: a piece that merely stayed enlarged would pass the first and
        // fail the second.
        Assert.True(sizes.Max() > 1.1f && sizes.Min() < 1.02f, "the piece did not pulse");
    }

    [Fact]
    public void Any_touch_puts_the_hint_away_with_the_piece_at_its_own_size_and_the_wait_starts_again()
    {
        using var game = GuideBoards.Playing(GuideBoards.OneLine, fills: 3);
        game.Runner.StepSeconds(8.3f);
        var piece = Hint.Piece!;

        game.Runner.Tap(new Vector2(540f, 1760f));

        Assert.False(Hint.Showing);
        Assert.False(Hint._arrow.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, piece.LocalScale);
        // The wait counts from the tap: 7 s after it nothing shows, and at 7 + 1.5 = 8.5 s the
        // hint is back.
        game.Runner.StepSeconds(7f);
        Assert.False(Hint.Showing);
        game.Runner.StepSeconds(1.5f);
        Assert.True(Hint.Showing);
    }

    [Fact]
    public void A_board_no_stroke_helps_shows_no_hint()
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 3);
        // Well past the 8 s wait, so the hint is missing because no stroke helps, not because it
        // is early.
        game.Runner.StepSeconds(12f);
        Assert.False(Hint.Showing);
    }

    [Fact]
    public void The_hints_switch_turns_them_off_and_is_kept_in_the_settings_store()
    {
        // Declared outside both games so that the stored switch is still there when the second one
        // starts.
        using var folder = new TempDataFolder();
        using (var game = new GameRunner(dataFolder: folder.Path))
        {
            BoardSetup.StartPlay(game);
            var image = ScreenButtons.Of(ScreenButton.Hints).GameObject.GetComponent<Image>()!;
            Assert.Equal(Panels._green, image.Sprite);
            SetSwitch(game, ScreenButton.Hints, _ => Buttons.HintsOn ? 1 : 0, on: false);
            Assert.Equal(Panels._red, image.Sprite);
            Assert.Equal(0, Settings.GetInt(Buttons.HintsKey));
        }

        using (var game = new GameRunner(dataFolder: folder.Path))
        {
            BoardSetup.StartPlay(game);
            Assert.Equal(Panels._red, ScreenButtons.Of(ScreenButton.Hints).GameObject.GetComponent<Image>()!.Sprite);
            // This board has a helpful stroke, so the switch is what keeps the hint away.
            GuideBoards.Lay(game, GuideBoards.OneLine, fills: 3);
            game.Runner.StepSeconds(12f);
            Assert.False(Hint.Showing);
        }
    }
}
