using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>Switches between the window and borderless full screen (F11, Alt+Enter), and gives the window back its size afterwards.</summary>
internal sealed class WindowMode
{
    private WindowPlacement? windowed;

    public bool IsFullscreen => windowed is not null;

    /// <summary>The window's placement as it is, or as it was before full screen.</summary>
    public WindowPlacement WindowedPlacement => windowed ?? Current();

    public void HandleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (windowed is null)
        {
            windowed = Current();
            Raylib.ToggleBorderlessWindowed();
            return;
        }

        var restore = windowed;
        windowed = null;
        Raylib.ToggleBorderlessWindowed();
        Raylib.SetWindowSize(restore.Width, restore.Height);
        Raylib.SetWindowPosition(restore.X, restore.Y);
    }

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement { X = (int)position.X, Y = (int)position.Y, Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() };
    }
}
