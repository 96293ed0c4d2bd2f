/*
 * Checks how amounts become short text, with the culture passed in or taken from the current one.
 * From 1000 up the amount is divided by its band and cut to one decimal, so 1999 shows 1.9 K and
 * 999999 stays at 999.9 K instead of rounding up to the next band.
 */
using System.Globalization;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Money;

public sealed class MoneyTextTests
{
    /// <summary>
    /// Negative amounts are never shortened, so -1500 keeps its digits, and a whole result drops
    /// its decimal: 1099 gives 1 K.
    /// </summary>
    [Theory]
    [InlineData("", 0, "0")]
    [InlineData("", 999, "999")]
    [InlineData("", 1000, "1 K")]
    [InlineData("", 1099, "1 K")]
    [InlineData("", 1550, "1.5 K")]
    [InlineData("", 1999, "1.9 K")]
    [InlineData("", 999999, "999.9 K")]
    [InlineData("", 1000000, "1 M")]
    [InlineData("", 1250000, "1.2 M")]
    [InlineData("", 999999999, "999.9 M")]
    [InlineData("", 1000000000, "1 B")]
    [InlineData("", int.MaxValue, "2.1 B")]
    [InlineData("", -5, "-5")]
    [InlineData("", -1500, "-1500")]
    [InlineData("", int.MinValue, "-2147483648")]
    [InlineData("de-DE", 1550, "1,5 K")]
    [InlineData("de-DE", 1234567, "1,2 M")]
    [InlineData("de-DE", -1500, "-1500")]
    [InlineData("en-US", 1550, "1.5 K")]
    public void Amounts_are_abbreviated_by_band_cut_toward_zero_with_the_players_decimal_mark(string culture, int amount, string shown)
    {
        // The bands are the money system's own; the text needs no scene.
        Assert.Equal(shown, new MoneySystem().NumberTextRevork(amount, CultureInfo.GetCultureInfo(culture)));
    }

    /// <summary>
    /// Passes no culture, so the comma can only come from the scope.
    /// </summary>
    [Fact]
    public void The_money_shown_takes_the_decimal_mark_of_the_players_culture()
    {
        using var scope = new CultureScope(CultureInfo.GetCultureInfo("de-DE"));
        Assert.Equal("1,5 K", new MoneySystem().NumberTextRevork(1550));
    }
}
