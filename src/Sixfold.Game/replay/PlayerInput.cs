using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Input;
using Sixfold.Engine.Replay;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Replay;

/// <summary>
/// A frame's input as the game takes it, the same way live and in a replay: the pointer goes to the
/// engine, the keys to keyboard play, whose pointer, while it plays an action, takes the mouse's place.
/// </summary>
public sealed class PlayerInput
{
    public KeyboardPlay Keyboard { get; } = new();

    /// <summary>The frame's input, in the form a recording keeps.</summary>
    public static FrameInput FrameOf(float frameTime, Vector2 pointer, KeyInput keys, int windowWidth, int windowHeight) =>
        new(frameTime, keys.PointerDown, pointer, (int)keys.Pressed, (int)keys.Repeated, keys.Shift, keys.PointerMoved, windowWidth, windowHeight);

    /// <summary>Hands the frame's input to the world and the keyboard; call before the frame runs.</summary>
    public void Apply(World world, in FrameInput frame)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (frame.WindowWidth > 0 && frame.WindowHeight > 0)
        {
            // The window's shape picks the layout, so a replay without a window lays the game out as it was played.
            Screen.Shape = Screen.ShapeFor(frame.WindowWidth, frame.WindowHeight);
            LayoutSwitch.Instance?.Follow();
        }

        world.SetPointer(frame.PointerDown, frame.Pointer);
        Keyboard.Frame(new KeyInput((PlayKeys)frame.KeysPressed, (PlayKeys)frame.KeysRepeated, frame.Shift, frame.PointerMoved, frame.PointerDown));
        if (Keyboard.TryTakePointer(out var step))
        {
            world.SetPointer(step.Down, step.Position);
        }
    }
}
