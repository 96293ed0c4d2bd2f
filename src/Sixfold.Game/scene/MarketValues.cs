namespace Sixfold.Game.Scene;

/// <summary>Scene values of the market subsystem.</summary>
public sealed class MarketValues
{
    /// <summary>The panel counts as arrived this close to its target (canvas units).</summary>
    public float PanelLerpMinDistance = 1f;

    /// <summary>Growth per second of a slide's interpolation factor; 3 brings the panel in about a third of a second.</summary>
    public int PanelLerpFactor = 3;

    /// <summary>The price of one purchase of more slot fills.</summary>
    public int SlotFillPrice = 60;

    /// <summary>Slot fills that one purchase adds.</summary>
    public int SlotFillCount = 5;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (!(PanelLerpMinDistance > 0f) || !float.IsFinite(PanelLerpMinDistance))
        {
            problems.Add($"Market.PanelLerpMinDistance is {PanelLerpMinDistance}; it must be above 0, or the panel may never count as arrived.");
        }

        if (PanelLerpFactor < 1)
        {
            problems.Add($"Market.PanelLerpFactor is {PanelLerpFactor}; it must be at least 1, or the panel never arrives.");
        }

        if (SlotFillPrice < 0)
        {
            problems.Add($"Market.SlotFillPrice is {SlotFillPrice}; it must not be below 0.");
        }

        if (SlotFillCount < 1)
        {
            problems.Add($"Market.SlotFillCount is {SlotFillCount}; it must be at least 1.");
        }
    }
}
