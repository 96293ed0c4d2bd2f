using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Sixfold.Engine.Storage;

namespace Sixfold.Desktop;

/// <summary>
/// Remembers the window's size and position in a small file in the data folder, and puts the window
/// back there at the next start, as long as it still lands on a monitor that is there.
/// </summary>
internal sealed class WindowPlacementStore(string dataFolder)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window that still shows the game usefully.</summary>
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    private readonly FileStore files = new(dataFolder);

    /// <summary>The remembered placement, or null when there is none or it cannot be read.</summary>
    public WindowPlacement? Load()
    {
        try
        {
            var text = files.ReadAllText(FileName);
            var placement = text is null ? null : JsonSerializer.Deserialize<WindowPlacement>(text, Options);
            return placement is { Width: >= MinimumWidth, Height: >= MinimumHeight } ? placement : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged file only costs the window its old place.
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            files.WriteAllText(FileName, JsonSerializer.Serialize(placement, Options));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's place could not be remembered: {error.Message}");
        }
    }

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
