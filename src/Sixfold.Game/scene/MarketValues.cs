using System.Globalization;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the market subsystem.</summary>
public sealed class MarketValues
{
    /// <summary>The most fills the first level or one purchase may give; fills add up over purchases, so this keeps them far from overflowing.</summary>
    public const int MostFills = 1000;

    /// <summary>The panel counts as arrived this close to its target (canvas units).</summary>
    public float _panelLerpMinDistance = 1f;

    /// <summary>Growth per second of a slide's interpolation factor; 3 brings the panel in about a third of a second.</summary>
    public int _panelLerpFactor = 3;

    /// <summary>The price of one purchase of more slot fills.</summary>
    public int slotFillPrice = 60;

    /// <summary>Slot fills that one purchase adds.</summary>
    public int slotFillCount = 10;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (!(_panelLerpMinDistance > 0f) || !float.IsFinite(_panelLerpMinDistance))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Market._panelLerpMinDistance is {_panelLerpMinDistance}; it must be above 0, or the panel may never count as arrived."));
        }

        if (_panelLerpFactor < 1)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Market._panelLerpFactor is {_panelLerpFactor}; it must be at least 1, or the panel never arrives."));
        }

        if (slotFillPrice < 0)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Market.slotFillPrice is {slotFillPrice}; it must not be below 0."));
        }

        ValueChecks.Count(problems, "Market.slotFillCount", slotFillCount, 1, MostFills, "the fills one purchase adds");
    }
}
