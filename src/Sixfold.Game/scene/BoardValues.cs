using System.Globalization;
using Sixfold.Game.Board;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the board subsystem.</summary>
public sealed class BoardValues
{
    /// <summary>Pieces out at once in ordinary play: every cell, the three slots and a clear on its way back.</summary>
    public const int LeastPiecePool = (MultiplierSystem.Size * MultiplierSystem.Size) + 3 + EffectValues.LargestClear;

    /// <summary>How full a new or refilled board is made, in percent of the 36 cells.</summary>
    public int _gridPercentile = 60;

    /// <summary>Pieces in the pool; more than the least leaves room for clears that overlap.</summary>
    public int piecePoolSize = 60;

    /// <summary>Slot fills of the very first level.</summary>
    public int firstSlotCount = MultiplierSystem.SlotFills;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (_gridPercentile is < 0 or > 100)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Board._gridPercentile is {_gridPercentile}; it must be from 0 to 100 (percent of the cells)."));
        }

        ValueChecks.PoolSize(problems, "Board.piecePoolSize", piecePoolSize, LeastPiecePool, string.Create(CultureInfo.InvariantCulture, $"the 36 cells, 3 slots and a clear of {EffectValues.LargestClear}"));
        ValueChecks.Count(problems, "Board.firstSlotCount", firstSlotCount, 0, MarketValues.MostFills, "bought fills add to them");
    }
}
