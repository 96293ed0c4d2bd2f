using System.Globalization;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Money;

public sealed class MoneyTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 K")]
    [InlineData(1099, "1 K")]
    [InlineData(1550, "1.5 K")]
    [InlineData(1999, "1.9 K")]
    [InlineData(999999, "999.9 K")]
    [InlineData(1000000, "1 M")]
    [InlineData(1250000, "1.2 M")]
    [InlineData(999999999, "999.9 M")]
    [InlineData(1000000000, "1 B")]
    [InlineData(int.MaxValue, "2.1 B")]
    [InlineData(-5, "-5")]
    [InlineData(-1500, "-1500")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Amounts_are_abbreviated_by_band_and_cut_toward_zero(int amount, string shown)
    {
        Assert.Equal(shown, TextIn(CultureInfo.InvariantCulture, amount));
    }

    [Theory]
    [InlineData("de-DE", 1550, "1,5 K")]
    [InlineData("de-DE", 1234567, "1,2 M")]
    [InlineData("en-US", 1550, "1.5 K")]
    public void The_decimal_mark_is_the_players_own(string culture, int amount, string shown)
    {
        Assert.Equal(shown, TextIn(CultureInfo.GetCultureInfo(culture), amount));
    }

    private static string TextIn(CultureInfo culture, int amount)
    {
        using var scope = new CultureScope(culture);
        using var game = new GameRunner();
        return MoneySystem.Instance!.NumberTextRevork(amount);
    }
}
