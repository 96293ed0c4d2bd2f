using System.Globalization;
using System.Text;
using Sixfold.Game.Scene;
using Spectre.Console;

namespace Sixfold.Simulator;

/// <summary>A designer's run: every seed's levels under a progress bar, then the CSV file, the summary and the chart.</summary>
internal static class Simulation
{
    private const int RedirectedWidth = 120;

    public static int Run(SimulatorOptions options, SceneValues values)
    {
        // A summary written to a file is read in an editor, not squeezed into a terminal of the default width.
        if (Console.IsOutputRedirected)
        {
            AnsiConsole.Profile.Width = RedirectedWidth;
        }

        var rows = new List<LevelRow>();
        void Collect(LevelRow row, ProgressTask? levels)
        {
            lock (rows)
            {
                rows.Add(row);
                levels?.Increment(1);
            }
        }

        // Without a terminal to redraw it in, a progress bar only prints line after line.
        if (AnsiConsole.Profile.Capabilities.Interactive)
        {
            AnsiConsole.Progress()
                .AutoClear(true)
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
                .Start(context =>
                {
                    var levels = context.AddTask(string.Create(CultureInfo.InvariantCulture, $"{options.Seeds} seeds × {options.Levels} levels"), maxValue: (double)options.Seeds * options.Levels);
                    JobProcesses.Run(options, values, row => Collect(row, levels));
                });
        }
        else
        {
            JobProcesses.Run(options, values, row => Collect(row, null));
        }

        // Rows arrive in the order the jobs finish them; the file holds them in the order of the seeds.
        var ordered = rows.OrderBy(static row => row.Seed).ThenBy(static row => row.Play).ToList();
        if (options.CsvPath is { } csv)
        {
            var text = new StringBuilder(LevelRow.Header).Append('\n');
            foreach (var row in ordered)
            {
                text.Append(row.ToCsv()).Append('\n');
            }

            File.WriteAllText(csv, text.ToString());
        }

        AnsiConsole.Write(SummaryTable.Of(ordered));
        if (options.PlotPath is { } plot)
        {
            BalanceChart.Write(plot, ordered);
            AnsiConsole.MarkupLineInterpolated($"Chart written to {plot}");
        }

        return 0;
    }
}
