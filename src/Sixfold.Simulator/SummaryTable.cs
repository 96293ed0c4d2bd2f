/*
 * Condenses the rows of a run into one console table. Bands sorts the rows into ranges of levels,
 * LevelFigures works out the figures of each range, and Of lays them out as lines, with a caption
 * drawn from all the rows together. Numbers are formatted in the invariant culture, so the text
 * does not vary with the machine's settings.
 */
using System.Globalization;
using Spectre.Console;

namespace Sixfold.Simulator;

/// <summary>The summary a designer reads at the end of a run: per level, or per band of levels when there are many.</summary>
internal static class SummaryTable
{
    /// <summary>More rows than this do not fit a terminal; levels are then shown in bands of equal width.</summary>
    private const int MostLines = 25;

    public static Table Of(IReadOnlyList<LevelRow> rows)
    {
        var table = new Table().Border(TableBorder.Rounded).Title("Per level: median (10th to 90th percentile)");
        // Columns and cells are matched by position: a column added here needs its cell at the
        // same place in AddRow below.
        table.AddColumn("level");
        table.AddColumn(new TableColumn("plays").RightAligned());
        table.AddColumn(new TableColumn("won at 1st try").RightAligned());
        table.AddColumn(new TableColumn("won").RightAligned());
        table.AddColumn(new TableColumn("stuck").RightAligned());
        table.AddColumn(new TableColumn("fills used").RightAligned());
        table.AddColumn(new TableColumn("game seconds").RightAligned());
        table.AddColumn(new TableColumn("money after").RightAligned());
        foreach (var figures in Bands(rows))
        {
            table.AddRow(
                figures.Levels,
                figures.Plays.ToString(CultureInfo.InvariantCulture),
                Percent(figures.FirstWonShare),
                Percent(figures.WonShare),
                Percent(figures.StuckShare),
                Spread(figures.FillsUsed, "0.#"),
                Spread(figures.GameSeconds, "F0"),
                Spread(figures.Money, "F0"));
        }

        // Worked out from the rows rather than averaged over the bands, which can hold different
        // numbers of plays.
        var all = LevelFigures.Of("all", [.. rows]);
        table.Caption(string.Create(CultureInfo.InvariantCulture, $"{all.Plays} levels played: {Percent(all.WonShare)} won ({Percent(all.FirstWonShare)} at the first attempt), {Percent(all.StuckShare)} stuck"));
        return table;
    }

    private static IEnumerable<LevelFigures> Bands(IReadOnlyList<LevelRow> rows)
    {
        // Min and Max throw on an empty list; without rows the table has only its headings and
        // caption.
        if (rows.Count == 0)
        {
            yield break;
        }

        var first = rows.Min(static row => row.Level);
        var last = rows.Max(static row => row.Level);
        // The number of levels divided by MostLines, rounded up. Levels 1 to 25 give 49 / 25 = 1,
        // a line each; levels 1 to 60 give 84 / 25 = 3, so 20 bands.
        var width = Math.Max(1, (last - first + MostLines) / MostLines);
        for (var from = first; from <= last; from += width)
        {
            // The last band may be cut short: levels 1 to 27 in twos end with 27 alone, labelled
            // by a single number.
            var to = Math.Min(last, from + width - 1);
            var band = rows.Where(row => row.Level >= from && row.Level <= to).ToList();
            // Levels nobody played can leave a band empty; it gets no line.
            if (band.Count > 0)
            {
                yield return LevelFigures.Of(from == to ? Number(from) : Number(from) + "–" + Number(to), band);
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a share as a fraction, which P0 multiplies by 100: 0.25 shows as 25 percent.
    /// </summary>
    private static string Percent(double share) => share.ToString("P0", CultureInfo.InvariantCulture);

    /// <summary>
    /// A median of 3 between 1.5 and 6 reads "3 (1.5–6)" in the format "0.#".
    /// </summary>
    private static string Spread(Percentiles figures, string format) =>
        $"{Figure(figures.Median, format)} ({Figure(figures.Low, format)}–{Figure(figures.High, format)})";

    private static string Figure(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
