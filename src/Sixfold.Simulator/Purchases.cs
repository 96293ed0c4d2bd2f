using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Simulator;

/// <summary>What a thrifty player buys in the market: the cheapest upgrade that still leaves the money for one purchase of fills.</summary>
internal static class Purchases
{
    /// <summary>The market's button of the upgrade to buy now, or null when none is worth it.</summary>
    public static int? WantedUpgrade()
    {
        var items = ItemData.Instance!;
        var spare = GameManager.Instance!.money - MarketSystem.Instance!._slotFillPrice;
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
