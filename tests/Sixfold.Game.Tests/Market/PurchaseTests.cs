/*
 * Buys from the open market and checks every place where a purchase shows: money, level or slot
 * count, message, sound, and the texts and colours of the row. Each test sets money and values on
 * the running game first, opens the market through Opened, and then presses the image button of
 * one row. Member and SetMember translate an upgrade number into the matching ItemData field, so
 * one theory can serve all three upgrades. The fourth row, slot fills, has no level and gets its
 * own test.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Market;

public sealed class PurchaseTests
{
    /// <summary>
    /// The rows are a plain purchase (150 - 100 leaves 50, level 1 to 2), one with exactly the
    /// price in hand (200 - 200 leaves 0), one that is 1 short, and one at the highest level. The
    /// last is refused although 500 would cover 300.
    /// </summary>
    [Theory]
    [InlineData(MarketSystem.PieceTypes, 150, 1, 3, 100, 50, 2, MarketSystem.Upgraded)]
    [InlineData(MarketSystem.ContractCounts, 200, 2, 3, 200, 0, 3, MarketSystem.Upgraded)]
    [InlineData(MarketSystem.ContractLines, 99, 1, 3, 100, 99, 1, MarketSystem.NotEnoughMoney)]
    [InlineData(MarketSystem.PieceTypes, 500, 3, 3, 300, 500, 3, MarketSystem.AtHighestLevel)]
    public void An_upgrade_takes_its_price_when_the_player_has_it_and_refuses_otherwise(
        int upgrade, int money, int level, int highest, int price, int moneyAfter, int levelAfter, string message)
    {
        using var game = Play.Started();
        var items = ItemData.Instance!;
        SetMember(items.factor, upgrade, level);
        SetMember(items.maxFactor, upgrade, highest);
        SetMember(items.fieldPrice, upgrade, price);
        GameManager.Instance!.money = money;
        GameManager.Instance!.sound = 1;
        var market = Opened(game);
        // Cleared after the market has opened, so that the single event expected below is the
        // sound of the purchase itself.
        game.Runner.Audio.Clear();

        game.Runner.Press(market.marketMainField.PlayerImageButton[upgrade]);

        Assert.Equal(moneyAfter, GameManager.Instance!.money);
        Assert.Equal(levelAfter, Member(items.factor, upgrade));
        Assert.Equal(message, market._marketMessage.Value);
        Assert.Equal(message == MarketSystem.Upgraded ? "Star" : "Merge", Assert.Single(game.Runner.Audio.Events).ClipName);
        var field = market.marketMainField;
        // "Level" would read as the level being played, which the top bar shows.
        var tier = FormattableString.Invariant($"Tier {levelAfter}/{highest}");
        Assert.StartsWith(tier, field.MarketMainFieldLevel[upgrade].Value, StringComparison.Ordinal);
        Assert.DoesNotContain("Level", field.MarketMainFieldLevel[upgrade].Value, StringComparison.OrdinalIgnoreCase);
        // The button's first child is shown only while a further level can be bought.
        Assert.Equal(levelAfter < highest, field.PlayerImageButton[upgrade].GameObject.GetChild(0).ActiveSelf);
        // The price is read from the item data again and not taken from the parameter, so the
        // check follows whatever price holds after the purchase.
        var priceShown = levelAfter >= highest ? MarketSystem.Highest : Member(items.fieldPrice, upgrade).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(priceShown, field.MarketMainFieldPrice[upgrade].Value);
        // Colour depends on the money that is left, not on the money before: a purchase that
        // empties the purse must turn the row to the out-of-reach colour.
        var buyable = levelAfter < highest && moneyAfter >= Member(items.fieldPrice, upgrade);
        Assert.Equal(buyable ? MarketSystem.Affordable : MarketSystem.OutOfReach, field.PlayerImageButton[upgrade].GameObject.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// The first row pays 60 of 100 for ten fills; the second is 1 short of that and must change
    /// neither money nor count.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 10, MarketSystem.FillsAdded)]
    [InlineData(59, 59, 0, MarketSystem.NotEnoughMoney)]
    public void Ten_more_fills_go_on_the_level_and_are_kept_like_the_slot_count(int money, int moneyAfter, int added, string message)
    {
        using var game = Play.Started();
        GameManager.Instance!.money = money;
        var record = MultiplierSystem.Instance!.multiplierStat;
        // The number is copied before the purchase because record is the live object whose count
        // changes.
        var before = record.slotCount;
        var market = Opened(game);

        game.Runner.Press(market.marketMainField.PlayerImageButton[MarketSystem.SlotFills]);

        Assert.Equal(moneyAfter, GameManager.Instance!.money);
        Assert.Equal(before + added, record.slotCount);
        // The stored setting has to match in the refused case too, so the unchanged count must
        // already be stored by then.
        Assert.Equal(before + added, Settings.GetInt("slotCount"));
        Assert.Equal((before + added).ToString(CultureInfo.InvariantCulture), SlotSystem.Instance!._slotCountText.Value);
        Assert.Equal(message, market._marketMessage.Value);
        Assert.StartsWith((before + added).ToString(CultureInfo.InvariantCulture), market.marketMainField.MarketMainFieldLevel[MarketSystem.SlotFills].Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Waits for the panel to arrive before returning, so that the buttons are pressed at their
    /// final place.
    /// </summary>
    private static MarketSystem Opened(GameRunner game)
    {
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        return market;
    }

    /// <summary>
    /// The last arm takes every other number, SlotFills included, so pass only the three upgrades.
    /// SetMember below has to keep the same mapping, or the test would set one field and check
    /// another.
    /// </summary>
    private static int Member(ItemData.Field field, int upgrade) => upgrade switch
    {
        MarketSystem.PieceTypes => field.ObjectTypeCount,
        MarketSystem.ContractCounts => field.objectCount,
        _ => field.taskObjectCount,
    };

    private static void SetMember(ItemData.Field field, int upgrade, int value)
    {
        switch (upgrade)
        {
            case MarketSystem.PieceTypes:
                field.ObjectTypeCount = value;
                break;
            case MarketSystem.ContractCounts:
                field.objectCount = value;
                break;
            default:
                field.taskObjectCount = value;
                break;
        }
    }
}
