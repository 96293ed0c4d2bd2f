/*
 * Applies one money change and checks its three results together: the balance, the label and the
 * stored setting. Sums past the int range stop at its limit instead of wrapping, so int.MaxValue -
 * 1 plus 5 gives int.MaxValue.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Money;

public sealed class MoneyChangeTests
{
    [Theory]
    [InlineData(100, 0, 100, "100")]
    [InlineData(950, 75, 1025, "1 K")]
    [InlineData(20, -45, -25, "-25")]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue, "2.1 B")]
    [InlineData(int.MinValue + 1, -5, int.MinValue, "-2147483648")]
    public void A_change_adds_saturating_at_the_limits_shows_the_amount_and_stores_it(int money, int plus, int after, string shown)
    {
        using var scope = new CultureScope(CultureInfo.InvariantCulture);
        using var game = new GameRunner();
        GameManager.Instance!.money = money;
        // A text that no amount produces, so the label passes only if the change rewrites it.
        Buttons.Instance!.moneyText.Value = "stale";

        MoneySystem.Instance!.MoneyTextRevork(plus);

        Assert.Equal(after, GameManager.Instance!.money);
        Assert.Equal(shown, Buttons.Instance!.moneyText.Value);
        Assert.Equal(after, Settings.GetInt("money"));
    }
}
