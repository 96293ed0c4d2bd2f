using System.Globalization;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>Every money change passes here: it adds, shows the abbreviated amount and stores it.</summary>
public sealed class MoneySystem : MonoSingleton<MoneySystem>
{
    internal int _billion = 1000000000;
    internal int _million = 1000000;
    internal int _thousand = 1000;

    /// <summary>The amount abbreviated with " B", " M" or " K", cut toward zero to one decimal, with the player's decimal mark.</summary>
    public string NumberTextRevork(int number) => NumberTextRevork(number, CultureInfo.CurrentCulture);

    /// <summary>The amount as <see cref="NumberTextRevork(int)"/> shows it, with the decimal mark of <paramref name="culture"/>; it reads nothing but the bands.</summary>
    public string NumberTextRevork(int number, IFormatProvider culture)
    {
        if (number >= _billion)
        {
            return BandValue(number, _billion, culture) + " B";
        }

        if (number >= _million)
        {
            return BandValue(number, _million, culture) + " M";
        }

        if (number >= _thousand)
        {
            return BandValue(number, _thousand, culture) + " K";
        }

        return number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds to the money (saturating at the 32-bit limits), shows it and stores it.</summary>
    public void MoneyTextRevork(int plus)
    {
        var gameManager = GameManager.Instance!;
        gameManager.money = (int)Math.Clamp((long)gameManager.money + plus, int.MinValue, int.MaxValue);
        Buttons.Instance!.moneyText.Value = NumberTextRevork(gameManager.money);
        gameManager.SetMoney();
    }

    private static string BandValue(int number, int threshold, IFormatProvider culture)
    {
        var tenths = number / (threshold / 10);
        var value = tenths / 10.0f;
        return value.ToString(culture);
    }
}
