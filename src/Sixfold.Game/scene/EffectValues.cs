namespace Sixfold.Game.Scene;

/// <summary>Scene values of the effect subsystem.</summary>
public sealed class EffectValues
{
    /// <summary>The largest group a clear can take: a full row and a full column through one cell.</summary>
    public const int LargestClear = 11;

    /// <summary>Stars out at once from the largest clear: each of its pieces sends n − 2 of them.</summary>
    public const int MostStarsAtOnce = LargestClear * (LargestClear - 2);

    /// <summary>Stars in rotation; fewer than the largest clear sends would restart stars still in flight.</summary>
    public int StarPoolSize = MostStarsAtOnce;

    /// <summary>Bursts in rotation per piece type; fewer than the largest clear would cut bursts short.</summary>
    public int BurstPoolSize = LargestClear;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ValueChecks.PoolSize(problems, "Effects.StarPoolSize", StarPoolSize, MostStarsAtOnce, $"the stars of a clear of {LargestClear}");
        ValueChecks.PoolSize(problems, "Effects.BurstPoolSize", BurstPoolSize, LargestClear, $"the bursts of a clear of {LargestClear}");
    }
}
