using System.Globalization;
using Sixfold.Desktop.Keyboard;
using Sixfold.Desktop.Tour;

namespace Sixfold.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed class CommandLineOptions
{
    public const string Usage = """
        Usage: Sixfold [options]

          --data DIR         keep saves and settings in DIR (default: the user's data folder + Sixfold,
                             or the folder named by SIXFOLD_DATA)
          --seed N           seed the random numbers, so that a seed replays a game
          --scene FILE       override scene values from a JSON file
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG image at FILE before quitting
          --keys SCRIPT      press keys at given frames, e.g. 90:Enter,100:Right,110:Shift+Down
          --demo             show the renderer's demo scene instead of the game
          --size WxH         open the window at W x H pixels, e.g. 1080x1920
          --tour DIR         play by itself and save the screenshot series in DIR, then quit
                             (with a fresh data folder unless --data, and a fixed seed unless --seed)
          --version          show the game's version
          --help             show this text
        """;

    private const int LargestSide = 8192;

    public string? DataFolder { get; private set; }

    public int? Seed { get; private set; }

    public string? ScenePath { get; private set; }

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public KeyScript? KeyScript { get; private set; }

    public bool Demo { get; private set; }

    /// <summary>The window's size in pixels, when asked for.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Where the screenshot tour saves its pictures; null for ordinary play.</summary>
    public string? TourFolder { get; private set; }

    public bool Help { get; private set; }

    public bool ShowVersion { get; private set; }

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            switch (option)
            {
                case "--help" or "-h" or "-?":
                    options.Help = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--demo":
                    options.Demo = true;
                    break;
                case "--data":
                    options.DataFolder = Value(args, ref i);
                    break;
                case "--scene":
                    options.ScenePath = Value(args, ref i);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Value(args, ref i);
                    break;
                case "--keys":
                    options.KeyScript = KeyScript.Parse(Value(args, ref i));
                    break;
                case "--seed":
                    options.Seed = Number(args, ref i, int.MinValue);
                    break;
                case "--frames":
                    options.Frames = Number(args, ref i, 1);
                    break;
                case "--size":
                    options.WindowSize = Size(args, ref i);
                    break;
                case "--tour":
                    options.TourFolder = Value(args, ref i);
                    break;
                default:
                    throw new CommandLineException($"Unknown option '{option}'.");
            }
        }

        if (options.TourFolder is not null)
        {
            if (options.Demo || options.Frames is not null || options.ScreenshotPath is not null || options.KeyScript is not null)
            {
                throw new CommandLineException("The option '--tour' plays by itself and saves its own pictures; it does not go with --demo, --frames, --screenshot or --keys.");
            }

            options.Seed ??= ScreenshotTour.Seed;
        }

        if (!options.Help && !options.ShowVersion)
        {
            RequireWritable(options);
        }

        return options;
    }

    /// <summary>Refuses, before the window opens, a place to write that the game could not write in.</summary>
    private static void RequireWritable(CommandLineOptions options)
    {
        if (options.DataFolder is { } data)
        {
            WritablePaths.RequireFolder("--data", data);
        }

        if (options.TourFolder is { } tour)
        {
            WritablePaths.RequireFolder("--tour", tour);
        }

        if (options.ScreenshotPath is { } shot)
        {
            WritablePaths.RequireFile("--screenshot", shot);
        }
    }

    /// <summary>A window size written as WxH, within what a window can sensibly be.</summary>
    private static (int Width, int Height) Size(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        var text = Value(args, ref i);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= WindowPlacementStore.MinimumWidth and <= LargestSide
            && height is >= WindowPlacementStore.MinimumHeight and <= LargestSide)
        {
            return (width, height);
        }

        throw new CommandLineException(string.Create(CultureInfo.InvariantCulture,
            $"The option '{option}' needs a size like 540x960, from {WindowPlacementStore.MinimumWidth}x{WindowPlacementStore.MinimumHeight} to {LargestSide}x{LargestSide}, not '{text}'."));
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || string.IsNullOrWhiteSpace(args[i + 1]))
        {
            throw new CommandLineException($"The option '{option}' needs a value.");
        }

        i++;
        return args[i];
    }

    private static int Number(IReadOnlyList<string> args, ref int i, int minimum)
    {
        var option = args[i];
        if (i + 1 >= args.Count)
        {
            throw new CommandLineException($"The option '{option}' needs a number.");
        }

        i++;
        if (!int.TryParse(args[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) || number < minimum)
        {
            throw new CommandLineException(minimum > 0
                ? $"The option '{option}' needs a whole number of at least {minimum}, not '{args[i]}'."
                : $"The option '{option}' needs a whole number, not '{args[i]}'.");
        }

        return number;
    }
}
