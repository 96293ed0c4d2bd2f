using Sixfold.Game.Core;

namespace Sixfold.Game.Autoplay;

/// <summary>The game's own running counts at one moment, so that a level's share is what changed over it.</summary>
public readonly record struct LevelCounts(int FillsUsed, int FillsBought, int PiecesCleared, int Declined, int Prize1, int Prize2, int Prize3)
{
    public static LevelCounts Now()
    {
        var stats = PlayStatistics.Current;
        var cleared = 0;
        foreach (var count in stats.piecesCleared)
        {
            cleared += count;
        }

        var prizes = stats.prizes;
        return new LevelCounts(stats.fillsUsed, stats.fillsBought, cleared, prizes[0], prizes[1], prizes[2], prizes[3]);
    }

    /// <summary>The prize taken since <paramref name="before"/>, as the CSV names it; empty when none was.</summary>
    public string PrizeSince(LevelCounts before) =>
        Prize3 > before.Prize3 ? "3x"
        : Prize2 > before.Prize2 ? "2x"
        : Prize1 > before.Prize1 ? "1x"
        : Declined > before.Declined ? "declined"
        : string.Empty;
}
