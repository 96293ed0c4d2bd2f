using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Match;

/// <summary>
/// The money a settled clear's stars have still to pay. The board is saved with the clear counted
/// before its stars arrive, so the pay they owe is stored beside the money, in the same settings
/// file: a window closed while they fly, or a scene load that ends their flight, pays it at the next
/// start instead of losing it, and a unit paid is never owed again.
/// </summary>
internal static class StarPayOwed
{
    public static int Current => Settings.GetInt(GameManager.PayOwedKey);

    /// <summary>A star sequence begins: its pay is owed from now on.</summary>
    public static void Owe(int units) => Settings.SetInt(GameManager.PayOwedKey, (int)Math.Min(int.MaxValue, (long)Current + units));

    /// <summary>Pays one unit that a star brought, and takes it off what is owed.</summary>
    public static void PayOne()
    {
        MoneySystem.Instance!.MoneyTextRevork(1);
        Settings.SetInt(GameManager.PayOwedKey, Math.Max(0, Current - 1));
    }

    /// <summary>At start-up: pays what stars of an earlier scene were cut off from paying.</summary>
    public static void AtStartUp(int owed)
    {
        if (owed > 0)
        {
            MoneySystem.Instance!.MoneyTextRevork(owed);
            Settings.SetInt(GameManager.PayOwedKey, 0);
        }
    }
}
