namespace Sixfold.Simulator;

/// <summary>The 10th, 50th and 90th percentile of a set of figures, read between the two nearest ranks.</summary>
public readonly record struct Percentiles(double Low, double Median, double High)
{
    public static Percentiles Of(IEnumerable<double> figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var sorted = figures.Order().ToArray();
        return sorted.Length == 0 ? default : new Percentiles(At(sorted, 0.1), At(sorted, 0.5), At(sorted, 0.9));
    }

    private static double At(double[] sorted, double share)
    {
        var rank = share * (sorted.Length - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (rank - below));
    }
}
