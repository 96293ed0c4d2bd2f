using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// The real window program, killed outright at random moments while it plays by itself (the tour):
/// started again on the same data folder, with Play pressed, it must run to its end without a crash
/// and without finding a damaged file. A write cut off anywhere must leave the saves readable.
/// </summary>
public sealed class HardKillTests : IDisposable
{
    /// <summary>Asks for more rounds than the usual run has, for a longer search.</summary>
    private const string RoundsVariable = "SIXFOLD_KILL_ROUNDS";

    /// <summary>Replays the kill moments of an earlier run; each failure names the seed it ran with.</summary>
    private const string SeedVariable = "SIXFOLD_KILL_SEED";

    private const int UsualRounds = 24;

    /// <summary>The head of a crash log, where the error and its first frames stand.</summary>
    private const int CrashLogLines = 12;

    /// <summary>Games at once; each round waits mostly on its window's frames, so a few share the machine well.</summary>
    private const int Lanes = 4;

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly ScratchFolder scratch = new("kill");

    public static TheoryData<int> Rounds => new() { Asked(RoundsVariable) ?? UsualRounds };

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayTheory]
    [MemberData(nameof(Rounds))]
    public void A_game_killed_at_any_moment_starts_again_without_a_crash_or_a_damaged_file(int rounds)
    {
        // One whole tour first: the kill moments are spread over the time it takes on this machine.
        var whole = Stopwatch.StartNew();
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--tour", Path.Combine(Folder, "whole"), "--data", Path.Combine(Folder, "whole-data"));
        var tourLength = whole.Elapsed;
        Assert.True(exitCode == 0 && !timedOut, $"The tour itself ended with {exitCode}:{Environment.NewLine}{output}");

        var seed = Asked(SeedVariable) ?? Environment.TickCount;
        var failures = new ConcurrentBag<string>();
        var killed = 0;
        Parallel.For(0, rounds, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, round =>
        {
            var moment = TimeSpan.FromMilliseconds(new Random(seed + round).NextDouble() * tourLength.TotalMilliseconds);
            var (wasKilled, failure) = Round(round, moment);
            if (wasKilled)
            {
                Interlocked.Increment(ref killed);
            }

            if (failure is not null)
            {
                failures.Add(failure);
            }
        });

        Assert.True(
            failures.IsEmpty,
            string.Create(CultureInfo.InvariantCulture, $"{failures.Count} of {rounds} restarts failed ({killed} games were killed before their tour ended; {SeedVariable}={seed} replays the moments):{Environment.NewLine}{string.Join(Environment.NewLine, failures)}"));
    }

    private static int? Asked(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>What the program printed that tells something: its own lines, not the sound library's.</summary>
    private static string Telling(string output) =>
        string.Join(Environment.NewLine, Array.FindAll(output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), static line => !line.StartsWith("ALSA lib", StringComparison.Ordinal)));

    /// <summary>Kills a tour at <paramref name="moment"/>, then plays on from what it left; the failure, if the second start shows one.</summary>
    private (bool Killed, string? Failure) Round(int round, TimeSpan moment)
    {
        var seed = round.ToString(CultureInfo.InvariantCulture);
        var data = Path.Combine(Folder, "round-" + seed);
        var killed = DesktopProgram.KillAt(moment, "--tour", Path.Combine(Folder, "shots-" + seed), "--data", data, "--seed", seed);

        // Frame 120 is past the loading screen: Enter presses Play, and the saved board comes back.
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--data", data, "--seed", seed, "--frames", "200", "--keys", "120:Enter");
        var crashLogs = Directory.Exists(data) ? Directory.GetFiles(data, "crash-*.log") : [];
        var damaged = output.Contains("damaged", StringComparison.OrdinalIgnoreCase);
        if (exitCode == 0 && !timedOut && crashLogs.Length == 0 && !damaged)
        {
            return (killed, null);
        }

        var what = timedOut ? "did not end" : string.Create(CultureInfo.InvariantCulture, $"ended with {exitCode}");
        var log = crashLogs.Length > 0 ? Environment.NewLine + string.Join(Environment.NewLine, File.ReadLines(crashLogs[0]).Take(CrashLogLines)) : string.Empty;
        return (killed, string.Create(
            CultureInfo.InvariantCulture,
            $"- round {round}, {(killed ? "killed" : "its tour had ended")} at {moment.TotalMilliseconds:0} ms: the restart {what}{(damaged ? " and found a damaged file" : string.Empty)}:{Environment.NewLine}{Telling(output)}{log}"));
    }
}
