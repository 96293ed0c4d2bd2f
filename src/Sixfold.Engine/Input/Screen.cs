using System.Numerics;

namespace Sixfold.Engine.Input;

/// <summary>
/// The game's screen: a portrait reference of 1080 × 1920 pixels, origin at the bottom left, y up.
/// Canvas units are these pixels; the host scales the picture to its window and maps the pointer back.
/// </summary>
public static class Screen
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2f, Height / 2f);
}
