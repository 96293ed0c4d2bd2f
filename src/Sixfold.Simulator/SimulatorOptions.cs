/*
 * Turns the command line into one checked set of values and can write part of it back as
 * arguments. Parse walks the arguments once; the helpers that read an option's value take the
 * index by reference, so the walk goes on behind that value. RequireComplete then judges the
 * options together, and sends a replay to rules of its own. JobArguments goes the other way: a job
 * process reads its output through the same Parse, so both must spell options and values alike.
 * Whatever cannot be run ends in a CommandLineException.
 */
using System.Globalization;
using Sixfold.Engine.CommandLine;
using Sixfold.Game.Autoplay;

namespace Sixfold.Simulator;

/// <summary>What the designer asked the simulator for on the command line.</summary>
public sealed class SimulatorOptions
{
    /// <summary>
    /// Written by hand beside the code: a new option needs its line here as well as its case in
    /// Parse, and the defaults named here must follow the property initializers. The option that
    /// hands a job process its seeds is not listed.
    /// </summary>
    public const string Usage = """
        Usage: Sixfold.Simulator --levels N --seeds K [options]
               Sixfold.Simulator --replay FILE --into DIR


          --levels N         levels each seed plays, one after the other (a stuck level is played again)
          --seeds K          games to play, seeded 1 to K
          --scene FILE       override scene values from a JSON file, as the game's --scene does
          --player STYLE     plain: any stroke that makes a line (default); best: the contract's types first
          --buy WHAT         none (default): buy nothing; fills: more fills when they run out;
                             upgrades: fills, and the cheapest upgrade that leaves the money
                             for a level's worth of fills
          --csv FILE         write one row per level and seed to FILE
          --plot FILE.png    write a chart of the figures against the level to FILE.png
          --jobs J           games played at once, each in a process of its own (default: the core count)
          --replay FILE      play a recorded session again with no window, into the folder --into
                             names (empty or new), which then holds the files the session left
          --into DIR         where --replay plays (default: a new folder beside the recording)
          --help             show this text
        """;

    /// <summary>Above this a run would take hours; a typo is likelier than the wish.</summary>
    private const int MostLevels = 100_000;
    /// <summary>
    /// With levels and seeds both at their limit a run has 10,000,000,000 levels, more than an int
    /// holds, so their product has to be computed in a wider type.
    /// </summary>
    private const int MostSeeds = 100_000;
    private const int MostJobs = 256;

    /// <summary>
    /// Zero means the option was not given, which is unambiguous because Parse accepts no number
    /// below 1.
    /// </summary>
    public int Levels { get; private set; }

    /// <summary>
    /// Zero when not given; a job process leaves it so and carries JobSeeds instead.
    /// </summary>
    public int Seeds { get; private set; }

    /// <summary>
    /// Kept as typed, so a relative path counts from the current folder; JobArguments makes it
    /// absolute before passing it on.
    /// </summary>
    public string? ScenePath { get; private set; }

    public PlayStyle Player { get; private set; } = PlayStyle.Plain;

    public BuyPolicy Buy { get; private set; } = BuyPolicy.None;

    public string? CsvPath { get; private set; }

    public string? PlotPath { get; private set; }

    /// <summary>
    /// MostJobs bounds only a typed number: the default is the core count, whatever it is.
    /// </summary>
    public int Jobs { get; private set; } = Environment.ProcessorCount;

    /// <summary>The seeds a job process plays and prints as rows, for the process that started it; null for a designer's run.</summary>
    public IReadOnlyList<int>? JobSeeds { get; private set; }

    /// <summary>
    /// When this is set the other values have not been checked together and may be missing, so look
    /// at it before using them.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>A recorded session to play again instead of a simulation; null for a designer's run.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>The folder the replay plays in.</summary>
    public string? ReplayFolder { get; private set; }

    /// <summary>
    /// Options may come in any order, since what they need of each other is checked only after the
    /// last one is read. A repeated option overwrites the earlier value: "--levels 5 --seeds 3
    /// --levels 8" leaves Levels at 8.
    /// </summary>
    public static SimulatorOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new SimulatorOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            switch (option)
            {
                case "--help" or "-h" or "-?":
                    // The walk goes on after this, so an unknown option behind "--help" still
                    // throws.
                    options.Help = true;
                    break;
                case "--levels":
                    options.Levels = ArgumentReader.Number(args, ref i, 1, MostLevels);
                    break;
                case "--seeds":
                    options.Seeds = ArgumentReader.Number(args, ref i, 1, MostSeeds);
                    break;
                case "--jobs":
                    options.Jobs = ArgumentReader.Number(args, ref i, 1, MostJobs);
                    break;
                case "--scene":
                    options.ScenePath = ArgumentReader.Value(args, ref i);
                    break;
                case "--csv":
                    options.CsvPath = ArgumentReader.Value(args, ref i);
                    break;
                case "--plot":
                    options.PlotPath = ArgumentReader.Value(args, ref i);
                    break;
                case "--player":
                    // The cast on the null makes the switch a PlayStyle?, from which the compiler
                    // infers Choice's type. The words match by exact case and must equal the
                    // lowercased enum names, because JobArguments writes them that way.
                    options.Player = Choice(args, ref i, static text => text switch
                    {
                        "plain" => PlayStyle.Plain,
                        "best" => PlayStyle.Best,
                        _ => (PlayStyle?)null,
                    });
                    break;
                case "--buy":
                    options.Buy = Choice(args, ref i, static text => text switch
                    {
                        "none" => BuyPolicy.None,
                        "fills" => BuyPolicy.Fills,
                        "upgrades" => BuyPolicy.Upgrades,
                        _ => (BuyPolicy?)null,
                    });
                    break;
                case "--replay":
                    options.ReplayPath = ArgumentReader.Value(args, ref i);
                    break;
                case "--into":
                    options.ReplayFolder = ArgumentReader.Value(args, ref i);
                    break;
                case JobProcesses.SeedsOption:
                    options.JobSeeds = SeedList(args, ref i);
                    break;
                default:
                    throw new CommandLineException($"Unknown option '{option}'.");
            }
        }

        // Lets "--help" stand alone, without the levels and seeds a run needs.
        if (!options.Help)
        {
            options.RequireComplete();
        }

        return options;
    }

    /// <summary>The options a job process needs to play its share of the seeds as this run would.</summary>
    internal IEnumerable<string> JobArguments(IEnumerable<int> seeds)
    {
        // Runs lazily, as the caller enumerates. The CSV and chart paths and the job count are not
        // passed on: the starting process collects the rows and writes the files itself.
        yield return "--levels";
        yield return Levels.ToString(CultureInfo.InvariantCulture);
        yield return "--player";
        // PlayStyle.Best becomes "best", the word Parse knows; renaming an enum member without
        // changing that word breaks the job processes.
        yield return Player.ToString().ToLowerInvariant();
        yield return "--buy";
        yield return Buy.ToString().ToLowerInvariant();
        if (ScenePath is not null)
        {
            yield return "--scene";
            // An absolute path names the same file whatever folder the job process runs in.
            yield return Path.GetFullPath(ScenePath);
        }

        yield return JobProcesses.SeedsOption;
        // The form SeedList reads back: seeds 1, 4 and 7 become "1,4,7". There must be at least
        // one seed, as an empty list does not parse.
        yield return string.Join(',', seeds.Select(static seed => seed.ToString(CultureInfo.InvariantCulture)));
    }

    private void RequireComplete()
    {
        // Comes first because a replay has neither levels nor seeds and would fail the checks
        // below.
        if (ReplayPath is not null || ReplayFolder is not null)
        {
            RequireReplayOnly();
            return;
        }

        if (Levels == 0)
        {
            throw new CommandLineException("The option '--levels' is needed: how many levels each seed plays.");
        }

        // Either source of seeds will do: a count for a designer's run, a list for a job process.
        if (Seeds == 0 && JobSeeds is null)
        {
            throw new CommandLineException("The option '--seeds' is needed: how many games to play.");
        }

        // The case of the ending does not matter: "chart.PNG" passes.
        if (PlotPath is { } plot && !plot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"The option '--plot' writes a PNG image; its file name ends in .png, not '{plot}'.");
        }

        foreach (var (option, path) in new[] { ("--csv", CsvPath), ("--plot", PlotPath) })
        {
            if (path is not null)
            {
                // Refused before hours of play rather than at the end.
                WritablePaths.RequireFile(option, path);
            }
        }
    }

    /// <summary>A replay plays what was recorded: the options that shape a simulation have no say in it.</summary>
    private void RequireReplayOnly()
    {
        // Reached when only "--into" was given.
        if (ReplayPath is null)
        {
            throw new CommandLineException("The option '--into' names where a replay plays; it needs '--replay FILE'.");
        }

        if (Levels != 0 || Seeds != 0 || ScenePath is not null || CsvPath is not null || PlotPath is not null || JobSeeds is not null)
        {
            throw new CommandLineException("The option '--replay' plays a recorded session as it was; it takes no other option than '--into'.");
        }

        if (!File.Exists(ReplayPath))
        {
            throw new CommandLineException($"The option '--replay' names no file: '{ReplayPath}'.");
        }

        // Passing null as the extension removes it, so "/games/one.json" gives
        // "/games/one-replayed". A folder given with "--into" stays as typed.
        ReplayFolder ??= Path.ChangeExtension(Path.GetFullPath(ReplayPath), null) + "-replayed";
    }

    /// <summary>
    /// Reads the value of the option at i through a function that returns null for a word it does
    /// not know. T must be a struct so that T? is a Nullable, which the ?? unwraps or turns into
    /// the error.
    /// </summary>
    private static T Choice<T>(IReadOnlyList<string> args, ref int i, Func<string, T?> read)
        where T : struct
    {
        // Taken before the value is read, because that call may move i and the message needs the
        // option's own name.
        var option = args[i];
        var text = ArgumentReader.Value(args, ref i);
        return read(text) ?? throw new CommandLineException($"The option '{option}' does not know '{text}'; see the usage below.");
    }

    /// <summary>
    /// Reads seeds such as "1,4,7", keeping their order and any repeats. One bad part refuses the
    /// whole list.
    /// </summary>
    private static int[] SeedList(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        var text = ArgumentReader.Value(args, ref i);
        var seeds = new List<int>();
        foreach (var part in text.Split(','))
        {
            // NumberStyles.None admits digits only, so "1, 4", "+4" and "1,,4" are refused, as is
            // a number too large for an int.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) || seed < 1)
            {
                throw new CommandLineException($"The option '{option}' needs seeds like 1,4,7, not '{text}'.");
            }

            seeds.Add(seed);
        }

        return [.. seeds];
    }
}
