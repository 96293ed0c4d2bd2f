using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// Keyboard play. Keys become the pointer a finger would be: a tap at a button's centre, a stroke from
/// the cursor's piece toward its neighbour. Nothing here calls into the game's private operations, so
/// a key does exactly what the same touch does. The exceptions are the sound shortcut while the
/// settings panel is closed (the switch cannot be touched then), which runs the switch's own handler,
/// and the volume keys, which have no button to stand for.
/// The host calls <see cref="Frame"/> before each engine frame, then hands <see cref="TryTakePointer"/>
/// to the engine when it gives a pointer.
/// </summary>
public sealed class KeyboardPlay
{
    /// <summary>Cursor steps and focus moves follow a held key; strokes and presses go once per press.</summary>
    private const PlayKeys MayRepeat = PlayKeys.Arrows | PlayKeys.Tab | PlayKeys.VolumeDown | PlayKeys.VolumeUp;

    private const PlayKeys Navigation = PlayKeys.Arrows | PlayKeys.Tab | PlayKeys.Enter | PlayKeys.Escape;

    private readonly PointerScript pointer = new();
    private readonly PressableButtons pressable = new();
    private Button? focus;
    private bool onBoard;
    private bool keyboardActive;
    private bool strokeArmed;
    private bool pointerHeld;
    private bool marketWasOpen;

    private readonly PieceFollow follow = new();

    public BoardCursor Cursor { get; } = new();

    /// <summary>Whether the board cursor shows: a level is played, the board is in sight, and the keyboard was used last.</summary>
    public bool CursorVisible => keyboardActive && onBoard && BoardInPlay();

    /// <summary>True after Enter on the board: the next arrow strokes the cursor's piece.</summary>
    public bool StrokeArmed => strokeArmed && CursorVisible;

    /// <summary>The button that Enter presses, while the keyboard was used last; otherwise null.</summary>
    public Button? FocusRing => keyboardActive && !onBoard && PressableButtons.IsPressable(focus) ? focus : null;

    /// <summary>Takes what the keys did since the last frame.</summary>
    public void Frame(KeyInput input)
    {
        if (input.PointerMoved)
        {
            keyboardActive = false;
            strokeArmed = false;
            follow.Stop();
        }

        pointerHeld = input.PointerDown;
        var keys = input.Acting(MayRepeat);
        if (keys != PlayKeys.None)
        {
            HintDisplay.Instance?.PlayerActed();
        }

        follow.Follow(Cursor);

        // A scene load makes a new pay text, so it learns of the cursor again each frame.
        if (PointText.Instance is { } points)
        {
            points._cursor = Cursor;
        }

        if ((keys & PlayKeys.FrameRate) != 0)
        {
            FpsOverlay.Toggle();
        }

        var wasActive = keyboardActive;
        if ((keys & Navigation) != 0)
        {
            keyboardActive = true;
        }

        var board = BoardInPlay();
        RefreshFocus(board);
        FocusOpenedMarket();
        if ((keys & PlayKeys.Escape) != 0)
        {
            Escape();
        }

        if ((keys & PlayKeys.Sound) != 0)
        {
            FlipSound();
        }

        if ((keys & (PlayKeys.VolumeDown | PlayKeys.VolumeUp)) != 0)
        {
            StepVolume((keys & PlayKeys.VolumeUp) != 0 ? 1 : -1);
        }

        if ((keys & PlayKeys.Space) != 0)
        {
            TapIfPressable(SlotSystem.Instance?._slotTimeButton);
        }

        // While the marks are hidden, the first Tab or arrow only shows where the focus is.
        var showOnly = !wasActive && (onBoard || focus is not null);
        if ((keys & PlayKeys.Tab) != 0 && !showOnly)
        {
            MoveFocus(input.Shift ? -1 : 1, board);
        }

        if ((keys & PlayKeys.Enter) != 0)
        {
            Confirm(board);
        }

        var arrow = BoardCursor.FirstArrow(keys);
        if (arrow != PlayKeys.None)
        {
            Arrow(arrow, input.Shift, (input.Pressed & arrow) != 0, showOnly, board);
        }
    }

    /// <summary>The pointer of this frame while a key's action plays; false when the mouse has the pointer.</summary>
    public bool TryTakePointer(out PointerStep step) => pointer.TryNext(out step);

    /// <summary>A key may start a tap or a stroke: none is playing, and the mouse or a finger does not hold the pointer.</summary>
    private bool CanDrive => !pointer.IsRunning && !pointerHeld;

    /// <summary>A level is played and the board under the cursor is not covered by a panel.</summary>
    private bool BoardInPlay() =>
        GameManager.Instance is { gameStat: GameManager.GameStat.start } &&
        BoardCursor.TryScreenPoint(Cursor.X, Cursor.Y, out var point) &&
        World.Current.HitTestInterface(point) is null;

    /// <summary>Keeps the focus on something that can be used: when it is gone, the screen's main button, else the board.</summary>
    private void RefreshFocus(bool board)
    {
        if (onBoard ? board : PressableButtons.IsPressable(focus))
        {
            return;
        }

        focus = DefaultButton();
        onBoard = focus is null && board;
        strokeArmed &= onBoard;
    }

    /// <summary>An opened market takes the focus to its first purchase, as a screen gives its main button the focus.</summary>
    private void FocusOpenedMarket()
    {
        var open = MarketSystem.Instance is { isOpen: true };
        if (open && !marketWasOpen && keyboardActive && MarketSystem.Instance!.marketMainField.PlayerImageButton is [var first, ..] && PressableButtons.IsPressable(first))
        {
            focus = first;
            onBoard = false;
            strokeArmed = false;
        }

        marketWasOpen = open;
        pressable.First = open ? MarketSystem.Instance!.marketPanel : null;
    }

    /// <summary>The button a screen offers first: back on the settings, play on the start screen, the prize on the win screen.</summary>
    private static Button? DefaultButton()
    {
        if (Buttons.Instance is not { } screens)
        {
            return null;
        }

        return Pressable(screens._settingBackButton) ?? Pressable(screens._startButton) ?? Pressable(screens._winPrizeButton) ?? Pressable(screens._failButton);
    }

    private static Button? Pressable(Button button) => PressableButtons.IsPressable(button) ? button : null;

    /// <summary>Esc backs out: an armed stroke first, then a restart question, then the settings or the market, else it opens the settings.</summary>
    private void Escape()
    {
        if (strokeArmed)
        {
            strokeArmed = false;
            return;
        }

        if (Buttons.Instance is not { } screens)
        {
            return;
        }

        if (screens.RestartAsked)
        {
            screens.CancelRestart();
        }
        else if (screens._settingGame.ActiveInHierarchy)
        {
            TapIfPressable(screens._settingBackButton);
        }
        else if (MarketSystem.Instance is { isOpen: true } market)
        {
            TapIfPressable(market._marketButton);
        }
        else
        {
            TapIfPressable(screens._settingButton);
        }
    }

    /// <summary>Steps the volume and says where it stands, also at either end, so a press never goes unanswered.</summary>
    private static void StepVolume(int steps)
    {
        var level = SoundVolume.Step(steps);
        Toast.Instance?.Show(SoundVolume.NoticeOf(level, GameManager.Instance is not { sound: 0 }));
    }

    /// <summary>On the settings panel the switch is tapped; elsewhere it cannot be touched, so its handler runs.</summary>
    private void FlipSound()
    {
        if (Buttons.Instance is not { } screens)
        {
            return;
        }

        if (screens._settingGame.ActiveInHierarchy)
        {
            TapIfPressable(screens._soundButton);
        }
        else
        {
            screens.PressSoundSwitch();
        }
    }

    /// <summary>Enter answers a restart question wherever the focus is; otherwise it presses the focus or arms a stroke.</summary>
    private void Confirm(bool board)
    {
        if (Buttons.Instance is { RestartAsked: true } screens)
        {
            TapIfPressable(screens._restartButton);
        }
        else if (onBoard && board)
        {
            strokeArmed = !strokeArmed;
        }
        else
        {
            TapIfPressable(focus);
        }
    }

    /// <summary>On the board an arrow moves the cursor or strokes; elsewhere it walks the buttons as Tab does.</summary>
    private void Arrow(PlayKeys arrow, bool shift, bool fresh, bool showOnly, bool board)
    {
        if (!board)
        {
            if (!showOnly)
            {
                MoveFocus(arrow is PlayKeys.Up or PlayKeys.Left ? -1 : 1, board);
            }

            return;
        }

        if (showOnly || !onBoard)
        {
            // From a button, or with the cursor hidden, the arrow first brings the cursor back into sight.
            onBoard = true;
            focus = null;
            strokeArmed = false;
            return;
        }

        var (dx, dy) = BoardCursor.StepOf(arrow);
        if (shift || strokeArmed)
        {
            if (fresh)
            {
                strokeArmed = false;
                Stroke(dx, dy);
            }

            return;
        }

        follow.Stop();
        Cursor.Move(dx, dy);
    }

    /// <summary>
    /// A stroke from the cursor's piece toward its neighbour; the cursor goes along with the piece. A
    /// stroke off the board's edge starts nothing, as with a finger, and bumps the piece to say so.
    /// </summary>
    private void Stroke(int dx, int dy)
    {
        var (x, y) = (Cursor.X, Cursor.Y);
        var (tx, ty) = (x + dx, y + dy);
        if (!CanDrive || MultiplierSystem.Instance is not { } board || board.multiplierStat.multiplierLists[x].multiplierGO[y] is not { } piece ||
            !board.multiplierStat.multiplierLists[x].multiplierBool[y])
        {
            return;
        }

        if (!BoardCursor.OnBoard(tx, ty))
        {
            PieceBump.Instance?.Bump(piece, x, y, dx, dy);
            return;
        }

        if (!BoardCursor.TryScreenPoint(x, y, out var from) || !BoardCursor.TryScreenPoint(tx, ty, out var to))
        {
            return;
        }

        pointer.Stroke(from, to);
        Cursor.MoveTo(tx, ty);
        follow.Start(piece, x, y);
    }

    /// <summary>
    /// Tab order: the pressable buttons as the screen reads, with the board in its place among them
    /// (below the buttons that stand above it) while a level is played.
    /// </summary>
    private void MoveFocus(int direction, bool board)
    {
        var buttons = pressable.Collect();
        var boardAt = board ? CountAbove(buttons, WideLayout.BoardCenterOn(Screen.Shape).Y) : -1;
        var count = buttons.Count + (board ? 1 : 0);
        if (count == 0)
        {
            return;
        }

        var current = onBoard && board ? boardAt : IndexOf(buttons, focus);
        if (current >= 0 && board && !onBoard && current >= boardAt)
        {
            current++;
        }

        var next = current < 0 ? (direction > 0 ? 0 : count - 1) : (current + direction + count) % count;
        onBoard = next == boardAt;
        focus = onBoard ? null : buttons[board && next > boardAt ? next - 1 : next];
        strokeArmed = false;
    }

    private static int CountAbove(IReadOnlyList<Button> buttons, float y)
    {
        var above = 0;
        while (above < buttons.Count && buttons[above].GameObject.Position.Y > y)
        {
            above++;
        }

        return above;
    }

    private static int IndexOf(IReadOnlyList<Button> buttons, Button? button)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == button)
            {
                return i;
            }
        }

        return -1;
    }

    private void TapIfPressable(Button? button)
    {
        if (CanDrive && PressableButtons.IsPressable(button))
        {
            pointer.Tap(PressableButtons.CentreOf(button!));
        }
    }
}
