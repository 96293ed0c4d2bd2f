/*
 * Reads the arguments as pairs of an option and its value, opens the window through the desktop
 * project's WindowOpening, then only clears and presents frames until the frame limit or a close
 * request ends the loop. The exit code tells a script what happened: 0 after a run, UsageError for
 * arguments not understood, NoWindow when opening fails.
 */
using System.Globalization;
using Raylib_cs;
using Sixfold.Desktop;

namespace Sixfold.EmptyWindow;

/// <summary>
/// A window that draws nothing but its clear, opened as the game's is: what window CPU the game is
/// measured against (bench/window-cpu.sh). <c>--frames N</c> quits after N frames, <c>--size WxH</c>
/// sets the size.
/// </summary>
internal static class Program
{
    private const int UsageError = 2;
    private const int NoWindow = 3;
    private const string Usage = "usage: Sixfold.EmptyWindow [--frames N] [--size WxH]";

    private static int Main(string[] args)
    {
        var frames = int.MaxValue;
        var (width, height) = (WindowOpening.DefaultWidth, WindowOpening.DefaultHeight);
        // Steps by two because each option takes a value; a lone last option gets an empty one,
        // which both parsers refuse.
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = i + 1 < args.Length ? args[i + 1] : string.Empty;
            var understood = args[i] switch
            {
                "--frames" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0,
                "--size" => TrySize(value, out width, out height),
                _ => false,
            };
            if (!understood)
            {
                Console.Error.WriteLine(Usage);
                return UsageError;
            }
        }

        if (!WindowOpening.Open(width, height, "Sixfold (empty)"))
        {
            Console.Error.WriteLine("No window could be opened (is there a display?).");
            return NoWindow;
        }

        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        return 0;
    }

    private static bool TrySize(string text, out int width, out int height)
    {
        var parts = text.Split('x');
        // Set before the parsing, as a failed test skips the rest and out parameters must have a
        // value. Only a lower-case x separates: "640x480" passes, "640X480" does not.
        width = height = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width > 0 && height > 0;
    }
}
