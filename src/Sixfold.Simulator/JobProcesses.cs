using System.Diagnostics;
using System.Globalization;
using System.Text;
using Sixfold.Game.Scene;

namespace Sixfold.Simulator;

/// <summary>
/// Plays the seeds, several at once in processes of their own: the engine keeps the running world
/// and the game its managers in process-wide fields, so two worlds in one process would read each
/// other's. A job process plays its share of the seeds one after the other and prints each row as
/// the level ends; every seed plays the same wherever it runs.
/// </summary>
internal static class JobProcesses
{
    /// <summary>The option that makes the program a job process, playing the seeds listed after it.</summary>
    public const string SeedsOption = "--job-seeds";

    /// <summary>Plays every seed and reports each row as it comes, from whichever thread reads it.</summary>
    public static void Run(SimulatorOptions options, SceneValues values, Action<LevelRow> report)
    {
        var jobs = Math.Min(options.Jobs, options.Seeds);
        if (jobs == 1)
        {
            for (var seed = 1; seed <= options.Seeds; seed++)
            {
                SeedPlay.Play(values, options, seed, report);
            }

            return;
        }

        var shares = new List<int>[jobs];
        for (var job = 0; job < jobs; job++)
        {
            shares[job] = [];
        }

        for (var seed = 1; seed <= options.Seeds; seed++)
        {
            shares[(seed - 1) % jobs].Add(seed);
        }

        var failures = new List<string>();
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = jobs }, share =>
        {
            if (RunJob(options.JobArguments(share), report) is { } failure)
            {
                lock (failures)
                {
                    failures.Add(failure);
                }
            }
        });

        if (failures.Count > 0)
        {
            throw new SimulationException("A job of the simulation failed:" + Environment.NewLine + string.Join(Environment.NewLine, failures));
        }
    }

    /// <summary>The job process's own work: its seeds, each row on standard output as soon as it is known.</summary>
    public static int PlayShare(SimulatorOptions options, SceneValues values)
    {
        var output = Console.Out;
        foreach (var seed in options.JobSeeds!)
        {
            SeedPlay.Play(values, options, seed, row =>
            {
                output.WriteLine(row.ToCsv());
                output.Flush();
            });
        }

        return 0;
    }

    /// <summary>Runs one job process to its end; what went wrong in it, or null.</summary>
    private static string? RunJob(IEnumerable<string> arguments, Action<LevelRow> report)
    {
        var start = SelfStart();
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var errors = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            report(LevelRow.FromCsv(line));
        }

        process.WaitForExit();
        if (process.ExitCode == 0)
        {
            return null;
        }

        lock (errors)
        {
            return string.Create(CultureInfo.InvariantCulture, $"exit code {process.ExitCode}: {errors}");
        }
    }

    /// <summary>This program again: its own launcher when it was started by one, else the .NET host with its assembly.</summary>
    private static ProcessStartInfo SelfStart()
    {
        var assembly = typeof(JobProcesses).Assembly.Location;
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
        };
        var running = Environment.ProcessPath;
        if (running is not null && Path.GetFileNameWithoutExtension(running) == Path.GetFileNameWithoutExtension(assembly))
        {
            start.FileName = running;
            return start;
        }

        start.FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
            : running is not null && Path.GetFileNameWithoutExtension(running) == "dotnet" ? running
            : "dotnet";
        start.ArgumentList.Add(assembly);
        return start;
    }
}
