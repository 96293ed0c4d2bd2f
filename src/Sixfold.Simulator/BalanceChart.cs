/*
 * Groups the rows by level and draws four panels stacked in one PNG: three of percentiles through
 * Panel, and one of outcome shares drawn directly in Write. The panels take their x values from
 * one array of level numbers, so each series must keep the order and length ByLevel returns.
 */
using ScottPlot;

namespace Sixfold.Simulator;

/// <summary>The summary's figures against the level, as a PNG image: the median as a line within a band from the 10th to the 90th percentile.</summary>
internal static class BalanceChart
{
    private const int Width = 1200;
    private const int PanelHeight = 320;

    public static void Write(string path, IReadOnlyList<LevelRow> rows)
    {
        var levels = LevelFigures.ByLevel(rows);
        var x = levels.Select(static level => (double)level.Level).ToArray();
        var multiplot = new Multiplot();
        multiplot.AddPlots(4);
        Panel(multiplot.GetPlot(0), "Fills used", x, levels.Select(static level => level.Figures.FillsUsed));
        Panel(multiplot.GetPlot(1), "Game seconds", x, levels.Select(static level => level.Figures.GameSeconds));
        Panel(multiplot.GetPlot(2), "Money after the level", x, levels.Select(static level => level.Figures.Money));
        var stuck = multiplot.GetPlot(3);
        // Shares are fractions, so 0.25 is drawn as 25. Unfinished plays count in neither line, so
        // the two need not add up to 100.
        stuck.Add.Scatter(x, [.. levels.Select(static level => 100d * level.Figures.StuckShare)]).LegendText = "stuck";
        stuck.Add.Scatter(x, [.. levels.Select(static level => 100d * level.Figures.WonShare)]).LegendText = "won";
        stuck.Title("Share of the plays, %");
        stuck.XLabel("level");
        stuck.ShowLegend();
        // Five points of margin keep a line at 0 or 100 off the panel's edge.
        stuck.Axes.SetLimitsY(-5, 105);
        multiplot.SharedAxes.ShareX([.. Enumerable.Range(0, 4).Select(multiplot.GetPlot)]);
        multiplot.SavePng(path, Width, PanelHeight * 4);
    }

    private static void Panel(Plot plot, string title, double[] x, IEnumerable<Percentiles> figures)
    {
        // The figures are read three times below; the list runs the query once.
        var list = figures.ToList();
        var band = plot.Add.FillY(x, [.. list.Select(static f => f.Low)], [.. list.Select(static f => f.High)]);
        band.LegendText = "10th to 90th percentile";
        band.FillStyle.Color = Colors.SteelBlue.WithAlpha(0.3);
        band.LineStyle.Width = 0;
        var median = plot.Add.Scatter(x, [.. list.Select(static f => f.Median)]);
        median.LegendText = "median";
        median.Color = Colors.SteelBlue;
        median.MarkerSize = 3;
        plot.Title(title);
        plot.XLabel("level");
        plot.ShowLegend();
    }
}
