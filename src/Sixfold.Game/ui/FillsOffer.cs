using System.Globalization;

namespace Sixfold.Game.Ui;

/// <summary>
/// How the purchase of fills is named wherever it is offered (the market's row, the stuck panel, the
/// empty deal button's notice), from the number of fills one purchase adds, so a change of that value
/// never leaves a label promising another number.
/// </summary>
public static class FillsOffer
{
    private static readonly string[] Words = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Eleven", "Twelve"];

    /// <summary>"Ten more fills", or "25 more fills" past the numbers written as words.</summary>
    public static string Title(int fills) => Count(fills) + (fills == 1 ? " more fill" : " more fills");

    /// <summary>What the market's row says the purchase does.</summary>
    public static string Effect(int fills) => Count(fills) + (fills == 1 ? " more deal, for this level only." : " more deals, for this level only.");

    /// <summary>What a press of the deal button with no fills left says.</summary>
    public static string NoFillsLeft(int fills) => "No fills left: buy \"" + Title(fills) + "\" in the market, or restart";

    private static string Count(int fills) =>
        fills >= 1 && fills <= Words.Length ? Words[fills - 1] : fills.ToString(CultureInfo.InvariantCulture);
}
