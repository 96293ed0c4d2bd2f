namespace Sixfold.Game.Core;

/// <summary>What the player has done over all runs, as "Statistics.json" holds it.</summary>
public sealed class GameStatistics
{
    /// <summary>Index 0 of <see cref="prizes"/>: the prize declined; index n: taken at n×.</summary>
    public const int Declined = 0;

    public const int PrizeKinds = 4;

    public int levelsWon;

    /// <summary>Pieces cleared, by piece type; types never cleared yet may be missing at the end.</summary>
    public List<int> piecesCleared = [];

    /// <summary>Presses of the deal button that dealt.</summary>
    public int fillsUsed;

    /// <summary>Fills bought in the market (each purchase adds several).</summary>
    public int fillsBought;

    /// <summary>Won levels by their prize: declined, 1×, 2×, 3×.</summary>
    public List<int> prizes = [0, 0, 0, 0];

    public double secondsPlayed;

    /// <summary>A copy that shares nothing the game goes on changing, for the save on its way.</summary>
    internal GameStatistics Copy()
    {
        var copy = (GameStatistics)MemberwiseClone();
        copy.piecesCleared = [.. piecesCleared];
        copy.prizes = [.. prizes];
        return copy;
    }

    /// <summary>Pieces of <paramref name="type"/> cleared so far.</summary>
    public int ClearedOf(int type) => type < piecesCleared.Count ? piecesCleared[type] : 0;

    /// <summary>What makes a record read from the file one the game did not write, in words; null when it is sound.</summary>
    public string? Problem(int typeCount)
    {
        if (levelsWon < 0 || fillsUsed < 0 || fillsBought < 0)
        {
            return "a count is negative";
        }

        if (piecesCleared is null || piecesCleared.Count > typeCount || prizes is not { Count: PrizeKinds })
        {
            return "a list has the wrong length";
        }

        foreach (var count in piecesCleared)
        {
            if (count < 0)
            {
                return "a count of cleared pieces is negative";
            }
        }

        foreach (var count in prizes)
        {
            if (count < 0)
            {
                return "a count of prizes is negative";
            }
        }

        return double.IsFinite(secondsPlayed) && secondsPlayed >= 0d ? null : "the time played is not a time";
    }
}
