/*
 * Turns the program's arguments into one options object, or throws a CommandLineException with a
 * message that names the option at fault. Parse is the way in: it walks the arguments once from
 * left to right, then checks which options go together, and last looks at the paths on disk. The
 * combination checks wait until the walk is done, so the order in which options are typed does not
 * change what is refused. The properties are set only in here, and a nullable one left at null
 * means that its option was not given, which the later checks rely on.
 */
using System.Globalization;
using Sixfold.Desktop.Keyboard;
using Sixfold.Desktop.Tour;
using Sixfold.Engine.CommandLine;

namespace Sixfold.Desktop;

/// <summary>What the player asked for on the command line.</summary>
internal sealed class CommandLineOptions
{
    /// <summary>
    /// Plain text that nothing ties to the switch in Parse, so a new or changed option has to be
    /// edited in both places.
    /// </summary>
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
          --whole-frames     draw every frame whole, never from the last one (to compare the pictures)
          --size WxH         open the window at W x H pixels, e.g. 1080x1920
          --tour DIR         play by itself and save the screenshot series in DIR, then quit
                             (with a fresh data folder unless --data, and a fixed seed unless --seed)
          --record FILE      record the session into FILE, to play it again with --replay
          --replay FILE      play a recorded session again, then quit (in a new folder, or in an
                             empty or new --data DIR; with --frames N, only its first N frames)
          --version          show the game's version
          --help             show this text
        """;

    /// <summary>
    /// The inclusive upper limit in pixels for the width and the height alike, quoted in the error
    /// message of Size as well.
    /// </summary>
    private const int LargestSide = 8192;

    public string? DataFolder { get; private set; }

    /// <summary>
    /// Null when neither --seed nor --tour set one, which is how Parse tells a chosen seed from a
    /// missing one; 0 would be a real seed.
    /// </summary>
    public int? Seed { get; private set; }

    public string? ScenePath { get; private set; }

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public KeyScript? KeyScript { get; private set; }

    public bool Demo { get; private set; }

    /// <summary>Every frame drawn whole, without kept pictures: the look that frames drawn in part must match.</summary>
    public bool WholeFrames { get; private set; }

    /// <summary>The window's size in pixels, when asked for.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>Where the screenshot tour saves its pictures; null for ordinary play.</summary>
    public string? TourFolder { get; private set; }

    /// <summary>Where the session is recorded, when asked for; otherwise it goes among the data folder's recordings.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>The recording to play again, when asked for.</summary>
    public string? ReplayPath { get; private set; }

    public bool Help { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>
    /// Throws at the first problem found, so one run reports one mistake. An option given twice is
    /// not an error: with --seed 1 --seed 2 the later value overwrites the earlier and the seed is
    /// 2.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // Names match exactly and with their case, so --Demo or --seed=5 falls through to the
            // default case. Options with a value hand the index on by ref so that the reader can
            // move it past the value; otherwise the next turn of the loop would take that value
            // for an option and refuse it.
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
                case "--whole-frames":
                    options.WholeFrames = true;
                    break;
                case "--data":
                    options.DataFolder = ArgumentReader.Value(args, ref i);
                    break;
                case "--scene":
                    options.ScenePath = ArgumentReader.Value(args, ref i);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = ArgumentReader.Value(args, ref i);
                    break;
                case "--keys":
                    options.KeyScript = KeyScript.Parse(ArgumentReader.Value(args, ref i));
                    break;
                case "--seed":
                    options.Seed = ArgumentReader.Number(args, ref i);
                    break;
                case "--frames":
                    options.Frames = ArgumentReader.Number(args, ref i, 1);
                    break;
                case "--size":
                    options.WindowSize = Size(args, ref i);
                    break;
                case "--tour":
                    options.TourFolder = ArgumentReader.Value(args, ref i);
                    break;
                case "--record":
                    options.RecordPath = ArgumentReader.Value(args, ref i);
                    break;
                case "--replay":
                    options.ReplayPath = ArgumentReader.Value(args, ref i);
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

            // Fills the seed only where none was given: --tour DIR --seed 7 keeps 7. From here on
            // a tour's seed looks like one the player typed.
            options.Seed ??= ScreenshotTour.Seed;
        }

        // Runs even with --help or --version, as does the tour check above, so --help --record
        // FILE --demo is still refused.
        RequireRecordable(options);

        // Showing the help or the version needs no place to write, so a bad path does not get in
        // the way of either.
        if (!options.Help && !options.ShowVersion)
        {
            RequireWritable(options);
        }

        return options;
    }

    /// <summary>A session is recorded or replayed only as the player plays it, and a replay brings its own start.</summary>
    private static void RequireRecordable(CommandLineOptions options)
    {
        // This test has to come before the one on --seed below: a tour has its seed filled in by
        // now, so --tour with --replay would otherwise be refused for a --seed that the player may
        // never have typed.
        if ((options.RecordPath is not null || options.ReplayPath is not null) && (options.TourFolder is not null || options.Demo))
        {
            throw new CommandLineException("The options '--record' and '--replay' are for the game as it is played; they do not go with --tour or --demo.");
        }

        // What is not listed here may accompany a replay, such as --data, --size, --screenshot and
        // --frames.
        if (options.ReplayPath is not null && (options.RecordPath is not null || options.Seed is not null || options.ScenePath is not null || options.KeyScript is not null))
        {
            throw new CommandLineException("The option '--replay' plays the recording's own seed, scene values and input; it does not go with --record, --seed, --scene or --keys.");
        }
    }

    /// <summary>Refuses, before the window opens, a place to write that the game could not write in.</summary>
    private static void RequireWritable(CommandLineOptions options)
    {
        // The pattern matches anything but null, so an empty path is checked too, not skipped.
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

        if (options.RecordPath is { } record)
        {
            WritablePaths.RequireFile("--record", record);
        }

        // A replay is read, not written, so only its presence is checked here; a folder of that
        // name counts as no file. The contents are not looked at.
        if (options.ReplayPath is { } replay && !File.Exists(replay))
        {
            throw new CommandLineException($"The option '--replay' needs a recording; there is no file '{replay}'.");
        }
    }

    /// <summary>A window size written as WxH, within what a window can sensibly be.</summary>
    private static (int Width, int Height) Size(IReadOnlyList<string> args, ref int i)
    {
        // Taken before the value is read, as reading may move the index and the error message
        // needs the option's own name.
        var option = args[i];
        var text = ArgumentReader.Value(args, ref i);
        var parts = text.Split('x', 'X');
        // 540x960 splits into two parts, while 540 gives one and 1x2x3 gives three.
        // NumberStyles.None accepts digits alone, so signs, spaces and an empty side as in 540x
        // fail, and a number too large for an int makes TryParse return false instead of throwing.
        // Both limits are inclusive.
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
}
