/*
 * Reads the options, then does one of four things: print the usage, replay a recording, play a
 * job's share of seeds, or run the whole simulation. Help and replay return before scene values
 * are loaded, so a bad scene file cannot stop them. The exit code is 0 on success, 2 for bad input
 * and 1 for a failed simulation.
 */
using Sixfold.Engine.CommandLine;
using Sixfold.Engine.Replay;
using Sixfold.Game.Replay;
using Sixfold.Game.Scene;

namespace Sixfold.Simulator;

internal static class Program
{
    private const int UsageError = 2;
    private const int Failure = 1;

    private static int Main(string[] args)
    {
        SimulatorOptions options;
        SceneValues values;
        try
        {
            options = SimulatorOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(SimulatorOptions.Usage);
                return 0;
            }

            if (options.ReplayPath is { } recording)
            {
                return Replay(recording, options.ReplayFolder!);
            }

            // Without a scene path the defaults are used, and they go through the same check as
            // loaded values.
            values = options.ScenePath is null ? new SceneValues() : SceneValues.Load(options.ScenePath);
            values.EnsureValid();
        }
        catch (Exception error) when (error is CommandLineException or SceneValuesException)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(SimulatorOptions.Usage);
            return UsageError;
        }

        try
        {
            // A job process has its standard output parsed as rows by JobProcesses.Run, so any
            // other text printed there would break the parent's reading.
            return options.JobSeeds is null ? Simulation.Run(options, values) : JobProcesses.PlayShare(options, values);
        }
        catch (SimulationException error)
        {
            Console.Error.WriteLine(error.Message);
            return Failure;
        }
    }

    /// <summary>A recording that cannot be played is bad input, as a bad scene file is: its reason and exit code 2.</summary>
    private static int Replay(string recording, string folder)
    {
        try
        {
            var result = SessionReplay.Play(recording, folder);
            Console.WriteLine($"Replayed {result.Frames} frames into {folder}{(result.CutShort ? " (the recording ends inside a frame, which was left out)" : string.Empty)}.");
            return 0;
        }
        catch (RecordingException error)
        {
            // Caught here, since Main's handler does not cover this exception; the usage text is
            // not printed.
            Console.Error.WriteLine(error.Message);
            return UsageError;
        }
    }
}
