using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// What a thrifty player buys in the market: the cheapest upgrade that still leaves the money for a
/// level's worth of fills again, since an upgrade makes the levels after it harder.
/// </summary>
internal static class Purchases
{
    /// <summary>The upgrade to buy now (its number is its button's in the market), or null when none is worth it.</summary>
    public static int? WantedUpgrade()
    {
        var items = ItemData.Instance!;
        var market = MarketSystem.Instance!;
        var purchasesForALevel = (MultiplierSystem.SlotFills + market._slotFillCount - 1) / market._slotFillCount;
        var spare = GameManager.Instance!.money - (purchasesForALevel * market._slotFillPrice);
        int? wanted = null;
        var cheapest = int.MaxValue;
        for (var upgrade = 0; upgrade < ItemData.MemberCount; upgrade++)
        {
            var price = ItemData.Member(items.fieldPrice, upgrade);
            if (ItemData.Member(items.factor, upgrade) < ItemData.Member(items.maxFactor, upgrade) && price <= spare && price < cheapest)
            {
                wanted = upgrade;
                cheapest = price;
            }
        }

        return wanted;
    }
}
