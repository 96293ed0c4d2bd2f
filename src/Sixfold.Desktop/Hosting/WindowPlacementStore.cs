using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Remembers the window's size and position in a small file in the data folder, and puts the window
/// back there at the next start, as long as it still lands on a monitor that is there. A window that
/// did not move leaves the file as it was.
/// </summary>
internal sealed class WindowPlacementStore(string dataFolder)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window that still shows the game usefully.</summary>
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    private readonly RememberedFile<WindowPlacement> file = new(dataFolder, FileName, DesktopJson.Default.WindowPlacement, "The window's place");

    /// <summary>The remembered placement, or null when there is none, it cannot be read or it is too small to use.</summary>
    public WindowPlacement? Load() => file.Read() is { Width: >= MinimumWidth, Height: >= MinimumHeight } placement ? placement : null;

    public void Save(WindowPlacement placement) => file.Write(placement);

    /// <summary>Moves and sizes the open window to the remembered placement, kept on a monitor that is there.</summary>
    public static void Apply(WindowPlacement placement)
    {
        var count = Raylib.GetMonitorCount();
        if (count <= 0)
        {
            return;
        }

        var monitor = 0;
        var centre = new Vector2(placement.X + (placement.Width / 2f), placement.Y + (placement.Height / 2f));
        var onMonitor = false;
        for (var i = 0; i < count; i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            if (centre.X >= origin.X && centre.Y >= origin.Y &&
                centre.X < origin.X + Raylib.GetMonitorWidth(i) && centre.Y < origin.Y + Raylib.GetMonitorHeight(i))
            {
                monitor = i;
                onMonitor = true;
                break;
            }
        }

        var monitorOrigin = Raylib.GetMonitorPosition(monitor);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        var width = Math.Clamp(placement.Width, MinimumWidth, Math.Max(MinimumWidth, monitorWidth));
        var height = Math.Clamp(placement.Height, MinimumHeight, Math.Max(MinimumHeight, monitorHeight));
        Raylib.SetWindowSize(width, height);
        if (onMonitor)
        {
            var x = Math.Clamp(placement.X, (int)monitorOrigin.X, (int)monitorOrigin.X + Math.Max(0, monitorWidth - width));
            var y = Math.Clamp(placement.Y, (int)monitorOrigin.Y, (int)monitorOrigin.Y + Math.Max(0, monitorHeight - height));
            Raylib.SetWindowPosition(x, y);
        }
    }
}
