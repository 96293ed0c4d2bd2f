using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Simulator;

/// <summary>
/// What a thrifty player buys in the market: the cheapest upgrade that still leaves the money for a
/// level's worth of fills again, since an upgrade makes the levels after it harder.
/// </summary>
internal static class Purchases
{
    /// <summary>The market's button of the upgrade to buy now, or null when none is worth it.</summary>
    public static int? WantedUpgrade()
    {
        var items = ItemData.Instance!;
        var market = MarketSystem.Instance!;
        var purchasesForALevel = (MultiplierSystem.SlotFills + market._slotFillCount - 1) / market._slotFillCount;
        var spare = GameManager.Instance!.money - (purchasesForALevel * market._slotFillPrice);
        int? wanted = null;
        var cheapest = int.MaxValue;
        foreach (var upgrade in (ReadOnlySpan<int>)[MarketSystem.PieceTypes, MarketSystem.ContractCounts, MarketSystem.ContractLines])
        {
            var price = Of(items.fieldPrice, upgrade);
            if (Of(items.factor, upgrade) < Of(items.maxFactor, upgrade) && price <= spare && price < cheapest)
            {
                wanted = upgrade;
                cheapest = price;
            }
        }

        return wanted;
    }

    private static int Of(ItemData.Field field, int upgrade) => upgrade switch
    {
        MarketSystem.PieceTypes => field.ObjectTypeCount,
        MarketSystem.ContractCounts => field.objectCount,
        _ => field.taskObjectCount,
    };
}
