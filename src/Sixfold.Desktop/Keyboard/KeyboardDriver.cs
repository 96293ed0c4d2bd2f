using Sixfold.Engine;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Keyboard;

/// <summary>
/// The host's side of keyboard play: each frame it reads the keys, adds any scripted presses, and
/// afterwards draws where the keyboard is.
/// </summary>
internal sealed class KeyboardDriver(KeyScript? script)
{
    private readonly KeyboardOverlay overlay = new();
    private int frame;

    /// <summary>This frame's keys, with the script's presses for the frame.</summary>
    public KeyInput Read()
    {
        var input = KeyboardReader.Read();
        if (script is null)
        {
            return input;
        }

        var (keys, shift) = script.At(++frame);
        return input with { Pressed = input.Pressed | keys, Shift = input.Shift || shift };
    }

    /// <summary>Call after the scene has been drawn.</summary>
    public void Draw(KeyboardPlay play, World world, Letterbox box) => overlay.Draw(play, world, box);
}
