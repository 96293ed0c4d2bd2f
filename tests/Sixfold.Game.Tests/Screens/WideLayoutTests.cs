/*
 * Checks that a landscape window gets a larger board with a column of controls beside it, and that
 * pointer, keys and overlaid screens still work there. Most tests start a headless game, call Turn
 * to set the shape and step one frame, then measure with BoardRect and RectOf, which give low and
 * high corners in canvas units with y growing upwards. The shape and the current world are shared
 * static state, so anything to be compared with the portrait screen has to be read before the
 * turn. InPlay, Places and TabWalk gather what the tests compare.
 */
using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Guide;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.WideScreen;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>The wide screen of landscape windows: picked by the window's shape, followed live, and played by pointer and keys as the portrait one is.</summary>
public sealed class WideLayoutTests
{
    /// <summary>
    /// The rows close in on the switch from both sides: 1280 × 1024 is 1.25 times as wide as high
    /// and stays portrait, 1300 × 1000 is 1.3 times and turns wide. A merely square or slightly
    /// landscape window therefore keeps the portrait screen.
    /// </summary>
    [Theory]
    [InlineData(360, 640, ScreenShape.Portrait)]
    [InlineData(540, 960, ScreenShape.Portrait)]
    [InlineData(1080, 1920, ScreenShape.Portrait)]
    [InlineData(1000, 1000, ScreenShape.Portrait)]
    [InlineData(1280, 1024, ScreenShape.Portrait)]
    [InlineData(1300, 1000, ScreenShape.Wide)]
    [InlineData(1280, 800, ScreenShape.Wide)]
    [InlineData(1920, 1080, ScreenShape.Wide)]
    [InlineData(3440, 1440, ScreenShape.Wide)]
    public void The_window_shape_picks_the_screen(int width, int height, ScreenShape shape) =>
        Assert.Equal(shape, Screen.ShapeFor(width, height));

    [Fact]
    public void The_wide_board_shows_larger_left_of_the_column_and_nothing_in_play_overlaps()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        // Measured through the camera, which the turn changes, so this has to come first.
        var (portraitLow, portraitHigh) = BoardRect();

        Turn(game, ScreenShape.Wide);
        var board = BoardRect();
        // Compares heights: a portrait board 500 units high would need a wide one of more than
        // 700.
        Assert.True(board.High.Y - board.Low.Y > 1.4f * (portraitHigh.Y - portraitLow.Y), $"the wide board {board} is hardly larger than the portrait one {portraitLow}..{portraitHigh}");
        // Half the bar's height below its centre is its lower edge, the ceiling for the board.
        var topBarBottom = Scene.Layout.TopBarCenter.Y - (Scene.Layout.TopBarSize.Y / 2f);
        Assert.True(board.Low.X > 0f && board.High.X < WideLayout.BoardWidth && board.Low.Y > 0f && board.High.Y < topBarBottom, $"the board {board} leaves its part of the screen, below the top bar");

        var parts = new List<(string Name, (Vector2 Low, Vector2 High) Rect)> { ("board", board) };
        foreach (var obj in InPlay())
        {
            var rect = RectOf(obj, game);
            Assert.True(rect.Low.X >= WideLayout.BoardWidth && rect.High.X <= Screen.Width && rect.Low.Y >= 0f && rect.High.Y <= Screen.Height, $"{obj.Name} at {rect} is not in the column");
            parts.Add((obj.Name, rect));
        }

        // Takes each pair once. Starting b after a also keeps a part from being compared with
        // itself, which would count as an overlap; parts that only share an edge do not, since
        // Overlap compares strictly.
        for (var a = 0; a < parts.Count; a++)
        {
            for (var b = a + 1; b < parts.Count; b++)
            {
                Assert.False(Overlap(parts[a].Rect, parts[b].Rect), $"{parts[a].Name} {parts[a].Rect} overlaps {parts[b].Name} {parts[b].Rect}");
            }
        }
    }

    [Fact]
    public void Turning_the_screen_wide_and_back_puts_everything_where_it_was()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        var before = Places();
        var camera = World.Current.MainCamera!;
        var view = (camera.FieldOfView, camera.LensShift);

        Turn(game, ScreenShape.Wide);
        // Makes sure the turn moved something; otherwise the comparison after turning back would
        // pass without proving anything.
        Assert.NotEqual(before[ScreenButtons.Of(ScreenButton.Settings).GameObject], Places()[ScreenButtons.Of(ScreenButton.Settings).GameObject]);
        Turn(game, ScreenShape.Portrait);

        Assert.Equal(view, (camera.FieldOfView, camera.LensShift));
        // Positions get a thousandth of a unit for rounding on the way there and back, while sizes
        // must match exactly. An object created since the first snapshot has no entry in it and
        // makes the lookup throw.
        foreach (var (obj, place) in Places())
        {
            Assert.True(Vector3.Distance(before[obj].Position, place.Position) < 1e-3f && before[obj].Size == place.Size, $"{obj.Name} came back at {place}, not {before[obj]}");
        }
    }

    [Fact]
    public void On_the_wide_screen_a_tap_presses_the_button_drawn_there_and_a_stroke_moves_the_piece_drawn_there_and_the_market_covers_the_board()
    {
        using var game = GuideBoards.Playing(GuideBoards.OneLine, fills: 3);
        Turn(game, ScreenShape.Wide);
        var before = BoardTypes();

        game.StrokeToward(1, 5, 2, 5);
        // Gives the move time to play out before the piece types are read again.
        game.Runner.StepSeconds(1f);
        Assert.NotEqual(before, BoardTypes());

        var market = MarketSystem.Instance!;
        // Zero is the foot of the canvas, so a top edge at or below it means that no part of the
        // shut market shows.
        Assert.True(RectOf(market.marketPanel, game).High.Y <= 0f, "the shut market shows at the foot of the screen");
        // Taps the point where the button is drawn, so the tap lands only if hit testing follows
        // the wide layout as drawing does.
        game.Runner.Tap(game.Runner.ScreenPointOf(ScreenButtons.Of(ScreenButton.Market).GameObject));
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f), "a tap on the market button left the market shut");
        var (low, high) = RectOf(market.marketPanel, game);
        var board = BoardRect();
        Assert.True(low.X < board.Low.X && high.X > board.High.X && low.Y < board.Low.Y && high.Y > board.High.Y, $"the open market {low}..{high} leaves part of the board {board} in sight");
        // The market is still open here, so this also shows that it does not block the settings
        // button.
        game.Runner.Tap(game.Runner.ScreenPointOf(ScreenButtons.Of(ScreenButton.Settings).GameObject));
        game.Runner.Step();
        Assert.True(Panels._settingGame.ActiveSelf, "a tap on the settings button did not open the settings");
    }

    [Fact]
    public void The_keys_play_the_wide_board_and_tab_walks_the_screen_in_the_portrait_order()
    {
        // Each walk runs in a game of its own that is disposed before the next begins; the lists
        // hold names because the two games share no objects.
        Assert.Equal(TabWalk(ScreenShape.Portrait), TabWalk(ScreenShape.Wide));

        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        Turn(game, ScreenShape.Wide);
        keys.Press(PlayKeys.Down);
        Assert.True(BoardCursor.TryScreenPoint(keys.Play.Cursor.X, keys.Play.Cursor.Y, out var cursor));
        var board = BoardRect();
        Assert.True(cursor.X > board.Low.X && cursor.X < board.High.X && cursor.Y > board.Low.Y && cursor.Y < board.High.Y, $"the cursor shows at {cursor}, off the board {board}");
    }

    [Fact]
    public void The_screens_over_the_wide_board_are_centred_and_cover_its_width()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        Turn(game, ScreenShape.Wide);

        // A screen itself must reach both edges or go past them, so that no board shows beside it,
        // while its direct children must stay within them. Children without a UiRect are passed
        // over, and deeper descendants are not measured.
        foreach (var screen in new[] { Panels.startPanel, Panels._settingGame, Panels.winPanel, InfoPage.Find(PageScene.HowToPlay)!._page })
        {
            var (low, high) = RectOf(screen, game);
            Assert.True(low.X <= 0f && high.X >= Screen.Width, $"{screen.Name} covers {low.X}..{high.X} of the wide screen");
            foreach (var child in screen.Children)
            {
                if (child.GetComponent<UiRect>() is not null)
                {
                    var (childLow, childHigh) = RectOf(child, game);
                    Assert.True(childLow.X >= 0f && childHigh.X <= Screen.Width, $"{screen.Name}/{child.Name} at {childLow.X}..{childHigh.X} is cut off");
                }
            }
        }
    }

    /// <summary>The things a player reads or presses during play beside the board.</summary>
    private static IEnumerable<GameObject> InPlay()
    {
        yield return ScreenButtons.Of(ScreenButton.Restart).GameObject;
        yield return ScreenButtons.Of(ScreenButton.Settings).GameObject;
        yield return Panels.moneyText.GameObject;
        yield return Panels.levelText.GameObject;
        yield return ScreenButtons.Of(ScreenButton.Deal).GameObject;
        yield return SlotSystem.Instance!._slotCountText.GameObject;
        yield return ScreenButtons.Of(ScreenButton.Market).GameObject;
        foreach (var count in TaskUISystem.Instance!._TaskTextPos)
        {
            // A count that is not shown takes no room on the screen, so its place must not fail
            // the column or overlap checks.
            if (count.GameObject.ActiveInHierarchy)
            {
                yield return count.GameObject;
            }
        }
    }

    /// <summary>Every object's place and size, the interface and the world.</summary>
    private static Dictionary<GameObject, (Vector3 Position, Vector2 Size)> Places()
    {
        var places = new Dictionary<GameObject, (Vector3, Vector2)>();
        foreach (var root in World.Current.Roots)
        {
            Collect(root, places);
        }

        return places;
    }

    /// <summary>
    /// Records the node, then its descendants, without asking whether they are active, so hidden
    /// panels are compared too. A node without a UiRect gets size zero, which leaves its position
    /// as the thing compared.
    /// </summary>
    private static void Collect(GameObject node, Dictionary<GameObject, (Vector3, Vector2)> places)
    {
        places[node] = (node.Position, node.GetComponent<UiRect>()?.Size ?? Vector2.Zero);
        foreach (var child in node.Children)
        {
            Collect(child, places);
        }
    }

    /// <summary>
    /// Returns what has the focus after each of six Tabs in a fresh game of the given shape: the
    /// name of the ringed object, "board" when there is no ring but the board cursor shows, or
    /// "nothing".
    /// </summary>
    private static List<string> TabWalk(ScreenShape shape)
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        Turn(game, shape);
        keys.Press(PlayKeys.Down);
        var visited = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            keys.Press(PlayKeys.Tab);
            visited.Add(keys.Play.FocusRing?.GameObject.Name ?? (keys.Play.CursorVisible ? "board" : "nothing"));
        }

        return visited;
    }
}
