/*
 * Tests playing the board from the keyboard: moving and hiding the cursor, walking the buttons
 * with Tab, and stroking pieces. KeyDriver feeds keys to KeyboardPlay and steps the game until the
 * pointer action they started is over. Strokes are judged by comparing board pictures, partly
 * against the same stroke made with the mouse in a second run from the same seed. Helpers find a
 * suitable pair of pieces and steer the cursor there.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>The board cursor and the keyboard's strokes.</summary>
public sealed class BoardKeysTests
{
    /// <summary>
    /// Shared by the mouse and keyboard runs; without the same seed their boards could not be
    /// compared.
    /// </summary>
    private const int Seed = 7;

    [Theory]
    [InlineData(PlayKeys.Left, 6, 0, 2)]
    [InlineData(PlayKeys.Right, 6, 5, 2)]
    [InlineData(PlayKeys.Up, 6, 2, 0)]
    [InlineData(PlayKeys.Down, 6, 2, 5)]
    [InlineData(PlayKeys.Right, 1, 3, 2)]
    public void Arrows_move_the_cursor_and_stop_at_the_edge_of_the_board(PlayKeys arrow, int presses, int x, int y)
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        // The first arrow shows the cursor at (2, 2) without moving it, so the presses counted
        // below start from there.
        keys.Press(arrow);
        Assert.True(keys.Play.CursorVisible);
        Assert.Equal((2, 2), (keys.Play.Cursor.X, keys.Play.Cursor.Y));

        for (var i = 0; i < presses; i++)
        {
            // Sent as repeats, as from a held key. Six to the left reach x = 0 after two, and the
            // other four must leave it there.
            keys.Send(new KeyInput(PlayKeys.None, Repeated: arrow));
        }

        Assert.Equal((x, y), (keys.Play.Cursor.X, keys.Play.Cursor.Y));
    }

    [Fact]
    public void The_cursor_shows_only_while_a_level_is_played_in_sight_after_a_board_key()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);
        keys.Press(PlayKeys.Down);
        Assert.False(keys.Play.CursorVisible);

        game.Press(ScreenButton.Start);
        // The key pressed before the level began is not remembered; another is needed once play
        // starts.
        Assert.False(keys.Play.CursorVisible);
        keys.Press(PlayKeys.Down);
        Assert.True(keys.Play.CursorVisible);

        keys.Send(new KeyInput(PlayKeys.None, PointerMoved: true));
        Assert.False(keys.Play.CursorVisible);
        keys.Press(PlayKeys.Down);
        Assert.True(keys.Play.CursorVisible);

        game.Press(ScreenButton.Settings);
        Assert.False(keys.Play.CursorVisible);
        game.Press(ScreenButton.SettingsBack);
        // No key was pressed since the settings opened: they hide the cursor for a time, whereas a
        // pointer movement puts it away until the next board key.
        Assert.True(keys.Play.CursorVisible);

        OpenWinScreen(game);
        Assert.False(keys.Play.CursorVisible);
    }

    [Fact]
    public void Tab_during_play_walks_the_buttons_with_the_board_in_its_place_between_them()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        // Puts the walk's starting point on the board, so six Tabs make a full round: five
        // controls, then the board again.
        keys.Press(PlayKeys.Down);
        var visited = new List<string>();

        for (var i = 0; i < 6; i++)
        {
            keys.Press(PlayKeys.Tab);
            visited.Add(keys.Play.FocusRing?.GameObject.Name ?? (keys.Play.CursorVisible ? "board" : "nothing"));
        }

        // The first level's tip can be put away from the keyboard too.
        Assert.Equal(["MarketButton", "SlotButton", "RestartButton", "SettingButton", "TipBanner", "board"], visited);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_keyboard_stroke_changes_the_board_as_the_same_stroke_of_the_mouse_does(bool enterThenArrow)
    {
        var (mouseBefore, mouseAfter) = StrokeRight(keyboard: false, enterThenArrow);
        var (keysBefore, keysAfter) = StrokeRight(keyboard: true, enterThenArrow);

        // Equal starting boards make the comparison fair, and the check for a change rules out two
        // strokes that both did nothing.
        Assert.Equal(mouseBefore, keysBefore);
        Assert.NotEqual(mouseBefore, mouseAfter);
        Assert.Equal(mouseAfter, keysAfter);
    }

    [Fact]
    public void The_cursor_follows_its_piece_and_a_stroke_off_the_board_does_nothing()
    {
        using var game = new GameRunner(seed: Seed);
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        game.Runner.StepSeconds(4f);
        var (x, y) = FindPieceWithRightNeighbour();
        MoveCursorTo(keys, x, y);

        keys.Press(PlayKeys.Right, shift: true);
        Assert.Equal((x + 1, y), (keys.Play.Cursor.X, keys.Play.Cursor.Y));

        // The swap, and any line it clears, has to finish before the next picture is taken.
        game.Runner.StepSeconds(4f);
        MoveCursorTo(keys, 5, y);
        var before = BoardSetup.Picture();
        keys.Press(PlayKeys.Right, shift: true);
        Assert.False(keys.Play.TryTakePointer(out _));
        // Gives a stroke started by mistake time to show on the board.
        game.Runner.StepSeconds(0.5f);

        Assert.Equal(before, BoardSetup.Picture());
        Assert.Equal((5, y), (keys.Play.Cursor.X, keys.Play.Cursor.Y));
    }

    [Fact]
    public void Esc_takes_back_an_armed_stroke_instead_of_opening_the_settings()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        keys.Press(PlayKeys.Down);
        keys.Press(PlayKeys.Enter);
        Assert.True(keys.Play.StrokeArmed);

        // Escape takes back the armed stroke first and stops there, so the settings panel must
        // stay closed.
        keys.Press(PlayKeys.Escape);

        Assert.False(keys.Play.StrokeArmed);
        Assert.False(Panels._settingGame.ActiveSelf);
    }

    /// <summary>
    /// One run from the same seed: the cursor walks to a piece with a neighbour on its right, then that
    /// piece is stroked right by the mouse or by the keys. Returns the board before the stroke and half
    /// a second after it, when the swap stands in the record (or its group is being cleared).
    /// </summary>
    private static (string Before, string After) StrokeRight(bool keyboard, bool enterThenArrow)
    {
        using var game = new GameRunner(seed: Seed);
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        game.Runner.StepSeconds(4f);
        var (x, y) = FindPieceWithRightNeighbour();
        MoveCursorTo(keys, x, y);
        if (enterThenArrow)
        {
            // The mouse run sends an empty key instead, so that a frame passes in both runs.
            keys.Press(keyboard ? PlayKeys.Enter : PlayKeys.None);
        }

        var before = BoardSetup.Picture();
        if (keyboard)
        {
            // After Enter a plain arrow makes the stroke; without it, Shift has to be held.
            keys.Press(PlayKeys.Right, shift: !enterThenArrow);
        }
        else
        {
            game.StrokeToward(x, y, x + 1, y);
            game.Runner.Step();
        }

        game.Runner.StepSeconds(0.5f);
        return (before, BoardSetup.Picture());
    }

    /// <summary>An occupied cell whose right neighbour holds a piece of another type, so that a swap changes the board.</summary>
    private static (int X, int Y) FindPieceWithRightNeighbour()
    {
        var columns = BoardSystem.multiplierStat.multiplierLists;
        for (var y = 0; y < MultiplierSystem.Size; y++)
        {
            // Stops one column early because the right neighbour at x + 1 is read. Rows are
            // searched from the top, so equal boards give the same cell.
            for (var x = 0; x < MultiplierSystem.Size - 1; x++)
            {
                if (columns[x].multiplierBool[y] && columns[x + 1].multiplierBool[y] && columns[x].multiplierCount[y] != columns[x + 1].multiplierCount[y])
                {
                    return (x, y);
                }
            }
        }

        Assert.Fail("no two different neighbouring pieces on the board");
        return default;
    }

    private static void MoveCursorTo(KeyDriver keys, int x, int y)
    {
        // A hidden cursor needs one key to appear, and that key does not move it.
        if (!keys.Play.CursorVisible)
        {
            keys.Press(PlayKeys.Down);
        }

        // Moves along x first, then y, one cell a press: from (2, 2) to (4, 1) takes Right, Right,
        // Up. The target must lie on the board, since the cursor stops at the edge and the loop
        // would not end.
        while (keys.Play.Cursor.X != x || keys.Play.Cursor.Y != y)
        {
            var cursor = keys.Play.Cursor;
            keys.Press(cursor.X < x ? PlayKeys.Right : cursor.X > x ? PlayKeys.Left : cursor.Y < y ? PlayKeys.Down : PlayKeys.Up);
        }
    }
}
