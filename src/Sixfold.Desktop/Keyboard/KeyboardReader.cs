/*
 * Builds one KeyInput from the state raylib holds for the current frame. Read runs through
 * Bindings to sort the keys into pressed and repeated flags, takes Enter out while Alt is down,
 * and adds Shift and the pointer. Nothing is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Keyboard;

/// <summary>Reads the keys the game answers to, and whether the mouse or a finger was used, once per frame.</summary>
internal static class KeyboardReader
{
    /// <summary>
    /// Several keys may share one flag, which Read joins with OR: W and Up together still give a
    /// single Up.
    /// </summary>
    private static readonly (KeyboardKey Key, PlayKeys Play)[] Bindings =
    [
        (KeyboardKey.Up, PlayKeys.Up),
        (KeyboardKey.W, PlayKeys.Up),
        (KeyboardKey.Down, PlayKeys.Down),
        (KeyboardKey.S, PlayKeys.Down),
        (KeyboardKey.Left, PlayKeys.Left),
        (KeyboardKey.A, PlayKeys.Left),
        (KeyboardKey.Right, PlayKeys.Right),
        (KeyboardKey.D, PlayKeys.Right),
        (KeyboardKey.Enter, PlayKeys.Enter),
        (KeyboardKey.KpEnter, PlayKeys.Enter),
        (KeyboardKey.Tab, PlayKeys.Tab),
        (KeyboardKey.Escape, PlayKeys.Escape),
        (KeyboardKey.Space, PlayKeys.Space),
        (KeyboardKey.M, PlayKeys.Sound),
        (KeyboardKey.F3, PlayKeys.FrameRate),
        (KeyboardKey.Minus, PlayKeys.VolumeDown),
        (KeyboardKey.KpSubtract, PlayKeys.VolumeDown),
        (KeyboardKey.Equal, PlayKeys.VolumeUp),
        (KeyboardKey.KpAdd, PlayKeys.VolumeUp),
    ];

    public static KeyInput Read()
    {
        var pressed = PlayKeys.None;
        var repeated = PlayKeys.None;
        foreach (var (key, play) in Bindings)
        {
            // One key counts as either pressed or repeated, but a flag can be in both sets, as
            // when Up goes down while a held W repeats.
            if (Raylib.IsKeyPressed(key))
            {
                pressed |= play;
            }
            else if (Raylib.IsKeyPressedRepeat(key))
            {
                repeated |= play;
            }
        }

        // Alt+Enter belongs to the full-screen switch.
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))
        {
            // This must follow the loop: both Enter keys have set the same flag by then, so one
            // mask clears either.
            pressed &= ~PlayKeys.Enter;
            repeated &= ~PlayKeys.Enter;
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var touching = Raylib.GetTouchPointCount() > 0;
        // Used means movement or a new click, while down stays true for a button held still; a
        // finger on the screen counts as both for as long as it touches.
        var pointerUsed = Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonPressed(MouseButton.Left) || touching;
        var pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left) || touching;
        return new KeyInput(pressed, repeated, shift, pointerUsed, pointerDown);
    }
}
