namespace Sixfold.Game.Match;

/// <summary>
/// The match rule's decision, from the runs of equal types through a piece: the cross of both runs
/// when it holds five or more, else the run along y, else the run along x, each from three on.
/// </summary>
public static class MatchRule
{
    /// <summary>The length a run along one axis needs to be cleared on its own.</summary>
    public const int RunLength = 3;

    /// <summary>The size a cross of both runs through the piece needs to be cleared whole.</summary>
    public const int CrossLength = 5;

    /// <summary>The group that is cleared.</summary>
    public enum Group
    {
        None,
        Cross,
        YRun,
        XRun,
    }

    /// <summary>
    /// Which group is cleared and how many pieces it holds; <paramref name="xRun"/> and
    /// <paramref name="yRun"/> both count the piece itself, so the cross holds one less than their sum.
    /// </summary>
    public static (Group Group, int Size) Cleared(int xRun, int yRun)
    {
        var cross = xRun + yRun - 1;
        if (cross >= CrossLength)
        {
            return (Group.Cross, cross);
        }

        if (yRun >= RunLength)
        {
            return (Group.YRun, yRun);
        }

        return xRun >= RunLength ? (Group.XRun, xRun) : (Group.None, 0);
    }
}
