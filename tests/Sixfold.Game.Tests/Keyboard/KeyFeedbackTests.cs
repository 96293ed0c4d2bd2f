/*
 * Checks what the player sees in answer to the keys. Stroke tests lay boards from GuideBoards, so
 * it is known beforehand whether a swap holds, goes back or runs off the edge; then they follow
 * the cursor and the piece frame by frame. The remaining tests start an ordinary level and check
 * the order of focus in the market and the notice and icon of the sound key.
 */
using System.Numerics;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Guide;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>What the keys show back: where the cursor goes after a stroke, a bump at the edge, the market's focus, the sound state.</summary>
public sealed class KeyFeedbackTests
{
    [Theory]
    [InlineData(false, 2, 2, PlayKeys.Right, 2, 2)]
    [InlineData(false, 0, 3, PlayKeys.Down, 0, 3)]
    [InlineData(true, 1, 5, PlayKeys.Right, 2, 5)]
    public void After_a_stroke_the_cursor_is_where_its_piece_ended(bool oneLine, int x, int y, PlayKeys arrow, int endX, int endY)
    {
        using var game = GuideBoards.Playing(oneLine ? GuideBoards.OneLine : GuideBoards.NoLine, fills: 3);
        var keys = new KeyDriver(game);
        MoveCursorTo(keys, x, y);
        var (dx, dy) = BoardCursor.StepOf(arrow);

        keys.Press(arrow, shift: true);
        // The cursor goes along with the piece at once. On NoLine the swap makes no line, so it
        // goes from (2, 2) to (3, 2) and back; on OneLine the move to (2, 5) completes a column
        // and the cursor stays.
        Assert.Equal((x + dx, y + dy), (keys.Play.Cursor.X, keys.Play.Cursor.Y));
        for (var i = 0; i < 90; i++)
        {
            // An empty input still runs KeyboardPlay for the frame, which stepping the game alone
            // would not do.
            keys.Send(default);
        }

        Assert.Equal((endX, endY), (keys.Play.Cursor.X, keys.Play.Cursor.Y));
    }

    [Theory]
    [InlineData(5, 2, PlayKeys.Right)]
    [InlineData(0, 2, PlayKeys.Left)]
    [InlineData(3, 0, PlayKeys.Up)]
    [InlineData(3, 5, PlayKeys.Down)]
    public void A_stroke_off_the_edge_bumps_the_piece_toward_it_and_changes_nothing(int x, int y, PlayKeys arrow)
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 3);
        var keys = new KeyDriver(game);
        MoveCursorTo(keys, x, y);
        var piece = BoardSetup.PieceAt(x, y)!;
        var rest = piece.Position;
        var board = BoardSetup.Picture();
        var (dx, dy) = BoardCursor.StepOf(arrow);
        // Points from the inner neighbour's place to this one, for example from (4, 2) to (5, 2)
        // for Right, so the test needs no knowledge of how board axes lie in the world.
        var outward = Vector3.Normalize(rest - BoardSystem.PiecePosition(x - dx, y - dy));

        keys.Press(arrow, shift: true);
        var furthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            // Keeps the greatest distance moved outward, because the piece is back at rest by the
            // end. Movement the other way gives a negative number and does not count.
            furthest = MathF.Max(furthest, Vector3.Dot(piece.Position - rest, outward));
            keys.Send(default);
        }

        Assert.True(furthest > 0.05f, "the piece did not move toward the edge");
        Assert.Equal(rest, piece.Position);
        Assert.Equal(board, BoardSetup.Picture());
        Assert.Equal((x, y), (keys.Play.Cursor.X, keys.Play.Cursor.Y));
    }

    [Fact]
    public void An_opened_market_takes_the_focus_and_Tab_walks_its_purchases_first()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        var market = MarketSystem.Instance!;
        keys.Press(PlayKeys.Tab);
        while (keys.Play.FocusRing != ScreenButtons.Of(ScreenButton.Market))
        {
            keys.Press(PlayKeys.Tab);
        }

        keys.Press(PlayKeys.Enter);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        // One more keyboard frame after the market has opened lets the focus move into it.
        keys.Send(default);

        var buys = market.marketMainField.PlayerImageButton;
        Assert.Same(buys[0], keys.Play.FocusRing);
        for (var i = 1; i < buys.Count; i++)
        {
            keys.Press(PlayKeys.Tab);
            Assert.Same(buys[i], keys.Play.FocusRing);
        }

        keys.Press(PlayKeys.Tab);
        // Past the last purchase the focus moves on to something else instead of starting over at
        // the first.
        Assert.DoesNotContain(keys.Play.FocusRing, buys);
    }

    [Fact]
    public void The_sound_key_says_what_it_did_and_the_switch_icon_follows()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        var icon = Panels._soundIcon;
        Assert.Equal(Sprites.Speaker, icon.Sprite);

        keys.Press(PlayKeys.Sound);
        Assert.Equal(0, State.sound);
        Assert.True(Toast.Instance!.Showing);
        Assert.Equal(Buttons.SoundOffNotice, Toast.Instance.Line);
        Assert.Equal(Sprites.SpeakerOff, icon.Sprite);

        keys.Press(PlayKeys.Sound);
        // The second notice has to replace the first, as no time is allowed for that one to fade.
        Assert.Equal(Buttons.SoundOnNotice, Toast.Instance.Line);
        Assert.Equal(Sprites.Speaker, icon.Sprite);
        game.Runner.StepSeconds(3f);
        Assert.False(Toast.Instance.Showing);
    }

    private static void MoveCursorTo(KeyDriver keys, int x, int y)
    {
        // Brings up a hidden cursor. If it was already visible this moves it a cell, which the
        // loop then corrects; the target must be on the board for the loop to end.
        keys.Press(PlayKeys.Down);
        while (keys.Play.Cursor.X != x || keys.Play.Cursor.Y != y)
        {
            var cursor = keys.Play.Cursor;
            keys.Press(cursor.X < x ? PlayKeys.Right : cursor.X > x ? PlayKeys.Left : cursor.Y < y ? PlayKeys.Down : PlayKeys.Up);
        }
    }
}
