using System.Globalization;
using Sixfold.Game.Autoplay;

namespace Sixfold.Simulator;

/// <summary>
/// What the rows of one level, or of a band of levels, add up to. A level won at the first attempt
/// was won with the fills it starts with and those bought; a jammed level counts as stuck.
/// </summary>
public sealed record LevelFigures(string Levels, int Plays, double FirstWonShare, double WonShare, double StuckShare, Percentiles FillsUsed, Percentiles GameSeconds, Percentiles Money)
{
    public static LevelFigures Of(string levels, IReadOnlyCollection<LevelRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return new LevelFigures(
            levels,
            rows.Count,
            Share([.. rows.Where(static row => row.Attempt == 1)], static result => result == LevelResult.Won),
            Share(rows, static result => result == LevelResult.Won),
            Share(rows, static result => result is LevelResult.Stuck or LevelResult.Jammed),
            Percentiles.Of(rows.Select(static row => (double)row.FillsUsed)),
            Percentiles.Of(rows.Select(static row => row.GameSeconds)),
            Percentiles.Of(rows.Select(static row => (double)row.MoneyAfter)));
    }

    /// <summary>The figures of every level played, in the order of the levels.</summary>
    public static List<(int Level, LevelFigures Figures)> ByLevel(IEnumerable<LevelRow> rows) =>
        [.. rows.GroupBy(static row => row.Level).OrderBy(static group => group.Key).Select(static group => (group.Key, Of(group.Key.ToString(CultureInfo.InvariantCulture), group.ToList())))];

    private static double Share(IReadOnlyCollection<LevelRow> rows, Func<LevelResult, bool> counts) =>
        rows.Count == 0 ? 0d : rows.Count(row => counts(row.Result)) / (double)rows.Count;
}
