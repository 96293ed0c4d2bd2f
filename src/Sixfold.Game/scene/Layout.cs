using System.Numerics;

namespace Sixfold.Game.Scene;

/// <summary>
/// Where things sit on the portrait screen (canvas units, 1080 × 1920, origin bottom left, y up), so
/// that the parts of the scene line up without knowing each other; <see cref="WideLayout"/> says where
/// the wide screen puts them.
/// </summary>
public static class Layout
{
    public static readonly Vector2 TopBarCenter = new(540f, 1840f);
    public static readonly Vector2 TopBarSize = new(1080f, 160f);
    public static readonly Vector2 MoneyLabel = new(210f, 1840f);

    /// <summary>The coin before the amount; stars come to rest behind it.</summary>
    public static readonly Vector2 MoneyIcon = new(50f, 1840f);
    public static readonly Vector2 MoneyIconSize = new(72f, 72f);

    public static readonly Vector2 LevelLabel = new(540f, 1840f);
    public static readonly Vector2 RestartButton = new(850f, 1840f);
    public static readonly Vector2 SettingsButton = new(990f, 1840f);
    public static readonly Vector2 TopButtonSize = new(120f, 120f);

    /// <summary>Centre of the contract row; icons stand here, their counts just below.</summary>
    public const float ContractIconY = 1664f;
    public const float ContractCountY = 1564f;
    public const float ContractSpacing = 230f;

    public static readonly Vector2 BoardCenter = new(540f, 1000f);

    public static readonly Vector2[] Slots = [new(330f, 370f), new(540f, 370f), new(750f, 370f)];
    public static readonly Vector2 SlotButton = new(540f, 160f);
    public static readonly Vector2 SlotButtonSize = new(380f, 150f);

    public static readonly Vector2 MarketButton = new(110f, 160f);
    public static readonly Vector2 MarketButtonSize = new(150f, 150f);

    /// <summary>
    /// The open market covers the board with its back row (which reaches up to about 1430) and ends
    /// above the slot plates (about 450), so the contract row, the slots and the buttons below stay
    /// in sight.
    /// </summary>
    public static readonly Vector2 MarketOpen = new(540f, 980f);

    /// <summary>Low enough that the taller market of the wide screen hides whole below it too.</summary>
    public static readonly Vector2 MarketClosed = new(540f, -1000f);
    public static readonly Vector2 MarketSize = new(1000f, 1000f);

    /// <summary>The screen position of contract line <paramref name="line"/> of <paramref name="lines"/>.</summary>
    public static Vector2 ContractIcon(int line, int lines) =>
        new(540f + ((line - ((lines - 1) / 2f)) * ContractSpacing), ContractIconY);
}
