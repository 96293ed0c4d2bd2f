using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// How the window is opened: its flags and frame cap. The empty-window benchmark compiles this same
/// file, so the window the game is measured against is opened exactly as the game's own.
/// </summary>
internal static class WindowOpening
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int FramesPerSecond = 60;

    public const ConfigFlags Flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;

    /// <summary>Opens the window; false when there is none to be had (no display).</summary>
    public static bool Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetTargetFPS(FramesPerSecond);
        return true;
    }
}
