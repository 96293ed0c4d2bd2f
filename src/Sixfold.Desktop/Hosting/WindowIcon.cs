using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>The game's icon beside the program (drawn by build/make-icon.cs), shown as the window's icon.</summary>
internal static class WindowIcon
{
    public const string FileName = "sixfold.png";

    /// <summary>Sets the icon when the file is there; a window without its icon is no reason to stop.</summary>
    public static void Show()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path))
        {
            return;
        }

        var icon = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(icon))
        {
            Raylib.SetWindowIcon(icon);
        }

        Raylib.UnloadImage(icon);
    }
}
