using System.Numerics;
using Sixfold.Engine.Input;

namespace Sixfold.Game.Scene;

/// <summary>
/// The wide screen (3413 × 1920): a larger board on the left, and on the right the portrait screen's
/// column of top bar, contract, tray and buttons at the heights they have there. The scene is built
/// for the portrait screen (<see cref="Layout"/>); these are the places the wide screen gives it.
/// </summary>
public static class WideLayout
{
    /// <summary>The board's part of the screen, left of the column.</summary>
    public const float BoardWidth = Screen.WideWidth - Screen.PortraitWidth;

    /// <summary>A little below the screen's middle: the board's far edge shows higher than its near edge drops, and the top bar spans the screen.</summary>
    public static readonly Vector2 BoardCenter = new(BoardWidth / 2f, 940f);

    /// <summary>How much larger the board shows than on the portrait screen; the slots below are spread to match.</summary>
    public const float BoardZoom = 1.8f;

    public const float ColumnShift = BoardWidth;

    /// <summary>The open market covers the larger board whole, as it does on the portrait screen, with its rows in its middle.</summary>
    public static readonly Vector2 MarketSize = new(1800f, 1640f);

    /// <summary>The portrait spacing of the slots would let the larger pieces touch.</summary>
    public const float SlotSpacing = 270f;

    /// <summary>Where a point of the portrait screen that belongs to <paramref name="region"/> stands on a screen of <paramref name="shape"/>.</summary>
    public static Vector2 Place(Vector2 portrait, LayoutRegion region, ScreenShape shape) =>
        shape == ScreenShape.Portrait ? portrait : portrait + Shift(region);

    /// <summary>The board's centre on a screen of <paramref name="shape"/>.</summary>
    public static Vector2 BoardCenterOn(ScreenShape shape) => shape == ScreenShape.Wide ? BoardCenter : Layout.BoardCenter;

    /// <summary>Slot <paramref name="index"/> on the wide screen: in the column, spread about the middle one.</summary>
    public static Vector2 Slot(int index)
    {
        var middle = Layout.Slots.Length / 2;
        var portrait = Layout.Slots[index];
        return new Vector2(Layout.Slots[middle].X + ColumnShift + ((index - middle) * SlotSpacing), portrait.Y);
    }

    /// <summary>The field of view that shows the board <see cref="BoardZoom"/> times as large as <paramref name="portraitDegrees"/> does.</summary>
    public static float FieldOfView(float portraitDegrees)
    {
        var halfTangent = MathF.Tan(portraitDegrees * MathF.PI / 360f) / BoardZoom;
        return MathF.Atan(halfTangent) * 360f / MathF.PI;
    }

    private static Vector2 Shift(LayoutRegion region) => region switch
    {
        LayoutRegion.Column => new Vector2(ColumnShift, 0f),
        LayoutRegion.Screen => new Vector2((Screen.WideWidth - Screen.PortraitWidth) / 2f, 0f),
        _ => BoardCenter - Layout.BoardCenter,
    };
}
