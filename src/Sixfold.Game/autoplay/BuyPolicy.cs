namespace Sixfold.Game.Autoplay;

/// <summary>What the simulated player spends money on.</summary>
public enum BuyPolicy
{
    /// <summary>Nothing: a level whose fills run out without a line to stroke is stuck.</summary>
    None,

    /// <summary>More fills whenever they run out and the money pays for them.</summary>
    Fills,

    /// <summary>Fills as above, and the cheapest upgrade whenever the money left still pays for a level's worth of fills.</summary>
    Upgrades,
}
