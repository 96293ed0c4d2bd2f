using System.Numerics;

namespace Sixfold.Engine.Input;

/// <summary>
/// The game's screen, origin at the bottom left, y up: 1920 pixels tall, and 1080 wide while it is
/// portrait or 3413 (16:9) while it is wide. Canvas units are these pixels; the host picks the shape that
/// suits its window, scales the picture to it and maps the pointer back.
/// </summary>
public static class Screen
{
    public const float Height = 1920f;
    public const float PortraitWidth = 1080f;
    public const float WideWidth = 3413f;

    /// <summary>
    /// From this width-to-height ratio of the window up, the wide screen shows a larger board than the
    /// portrait one does with bars at its sides, with text still about as large; near-square windows
    /// stay portrait.
    /// </summary>
    public const float WideFromAspect = 1.3f;

    /// <summary>The shape in use; a new world starts portrait until its host picks one.</summary>
    public static ScreenShape Shape { get; set; }

    public static float Width => Shape == ScreenShape.Wide ? WideWidth : PortraitWidth;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>The shape that suits a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static ScreenShape ShapeFor(float width, float height) =>
        width >= height * WideFromAspect ? ScreenShape.Wide : ScreenShape.Portrait;
}
