using System.Globalization;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the effect subsystem.</summary>
public sealed class EffectValues
{
    /// <summary>The largest group a clear can take: a full row and a full column through one cell.</summary>
    public const int LargestClear = 11;

    /// <summary>At this scale a star is as wide as a piece.</summary>
    public const float MaxStarFlightScale = 2.5f;

    /// <summary>Stars out at once from the largest clear: each of its pieces sends n − 2 of them.</summary>
    public const int MostStarsAtOnce = LargestClear * (LargestClear - 2);

    /// <summary>Stars in rotation; fewer than the largest clear sends would restart stars still in flight.</summary>
    public int StarPoolSize = MostStarsAtOnce;

    /// <summary>Bursts in rotation per piece type; fewer than the largest clear would cut bursts short.</summary>
    public int BurstPoolSize = LargestClear;

    /// <summary>How much larger than at rest a star flies: large enough to follow on its way, never larger than a piece.</summary>
    public float starFlightScale = 2.5f;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ValueChecks.PoolSize(problems, "Effects.StarPoolSize", StarPoolSize, MostStarsAtOnce, $"the stars of a clear of {LargestClear}");
        if (!(starFlightScale >= 1f && starFlightScale <= MaxStarFlightScale))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Effects.starFlightScale is {starFlightScale}; it must be from 1 to {MaxStarFlightScale}."));
        }

        ValueChecks.PoolSize(problems, "Effects.BurstPoolSize", BurstPoolSize, LargestClear, $"the bursts of a clear of {LargestClear}");
    }
}
