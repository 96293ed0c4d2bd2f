using Sixfold.Engine;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Keyboard;

/// <summary>
/// The host's side of keyboard play: each frame the keys (and any scripted presses) go to the game's
/// keyboard play, whose pointer, while it plays an action, takes the place of the mouse's.
/// </summary>
internal sealed class KeyboardDriver(KeyScript? script)
{
    private readonly KeyboardPlay play = new();
    private readonly KeyboardOverlay overlay = new();
    private int frame;

    /// <summary>Call after the mouse's pointer has been handed to the engine, before the frame runs.</summary>
    public void BeforeFrame(World world)
    {
        var input = KeyboardReader.Read();
        if (script is not null)
        {
            var (keys, shift) = script.At(++frame);
            input = input with { Pressed = input.Pressed | keys, Shift = input.Shift || shift };
        }

        play.Frame(input);
        if (play.TryTakePointer(out var step))
        {
            world.SetPointer(step.Down, step.Position);
        }
    }

    /// <summary>Call after the scene has been drawn.</summary>
    public void Draw(World world, Letterbox box) => overlay.Draw(play, world, box);
}
