/*
 * Turns a sprite name such as "PieceCone" into a shape and draws that shape as a flat icon with
 * raylib calls. Both public methods go through TryShape, so the test and the drawing agree on
 * which names count. TryDraw scales the icon from the shorter side of the rectangle and centres it
 * there. SpritePainter comes here for names that its own table lacks.
 */
using System.Numerics;
using Raylib_cs;
using Shape = Sixfold.Engine.Rendering.Shape;

namespace Sixfold.Desktop;

/// <summary>
/// Draws the flat pictures of the pieces ("Piece" and the shape's name): the outline each solid shows
/// from the front, with a lighter top, so a piece on a page reads as the piece on the board.
/// </summary>
internal static class PieceIconPainter
{
    private const string Prefix = "Piece";

    /// <summary>Whether the name stands for a piece icon.</summary>
    public static bool Draws(string name) => TryShape(name, out _);

    /// <summary>Draws the piece icon the name stands for; false when it names none.</summary>
    public static bool TryDraw(string name, Rectangle rect, Color color)
    {
        if (!TryShape(name, out var shape))
        {
            return false;
        }

        var side = MathF.Min(rect.Width, rect.Height);
        var centre = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        var light = Lighter(color);
        // Leaves 8% of the side free at each edge: a 100 pixel square gives 42, so the icon spans
        // 84 pixels.
        var half = side * 0.42f;
        switch (shape)
        {
            case Shape.Box:
                Raylib.DrawRectangleV(centre - new Vector2(half), new Vector2(half * 2f), color);
                Raylib.DrawRectangleV(centre - new Vector2(half), new Vector2(half * 2f, half * 0.5f), light);
                break;
            case Shape.Sphere:
                Raylib.DrawCircleV(centre, half, color);
                Raylib.DrawCircleV(centre - new Vector2(half * 0.35f), half * 0.3f, light);
                break;
            case Shape.Cylinder:
                // The ellipses are centred on the body's bottom and top edges, so the whole
                // reaches 0.7 + 0.3 = 1 half each way. The light one comes last because it must
                // cover the body's straight upper edge.
                Raylib.DrawEllipse((int)centre.X, (int)(centre.Y + (half * 0.7f)), half * 0.85f, half * 0.3f, color);
                Raylib.DrawRectangleV(centre - new Vector2(half * 0.85f, half * 0.7f), new Vector2(half * 1.7f, half * 1.4f), color);
                Raylib.DrawEllipse((int)centre.X, (int)(centre.Y - (half * 0.7f)), half * 0.85f, half * 0.3f, light);
                break;
            case Shape.Cone:
                // The corners run counter-clockwise on screen, the order raylib's DrawTriangle
                // expects.
                Raylib.DrawTriangle(centre + new Vector2(0f, -half), centre + new Vector2(-half, half), centre + new Vector2(half, half), color);
                break;
            case Shape.Diamond:
                Raylib.DrawTriangle(centre + new Vector2(0f, -half), centre + new Vector2(-half * 0.8f, 0f), centre + new Vector2(half * 0.8f, 0f), light);
                Raylib.DrawTriangle(centre + new Vector2(-half * 0.8f, 0f), centre + new Vector2(0f, half), centre + new Vector2(half * 0.8f, 0f), color);
                break;
            case Shape.Torus:
                Raylib.DrawRing(centre, half * 0.45f, half, 0f, 360f, 36, color);
                break;
            case Shape.HexPrism:
                Raylib.DrawPoly(centre, 6, half, 0f, color);
                Raylib.DrawPoly(centre, 6, half * 0.55f, 0f, light);
                break;
            case Shape.Capsule:
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - (half * 0.5f), centre.Y - half, half, half * 2f), 1f, 12, color);
                break;
        }

        return true;
    }

    private static bool TryShape(string name, out Shape shape)
    {
        shape = default;
        // Both the prefix and the rest are case-sensitive, and the bare prefix fails because an
        // empty rest does not parse.
        return name.StartsWith(Prefix, StringComparison.Ordinal) && Enum.TryParse(name.AsSpan(Prefix.Length), out shape);
    }

    /// <summary>
    /// Moves each channel a third of the way to 255, so the cast to byte cannot overflow: 100
    /// becomes 151 and 255 stays.
    /// </summary>
    private static Color Lighter(Color color) =>
        new((byte)(color.R + ((255 - color.R) / 3)), (byte)(color.G + ((255 - color.G) / 3)), (byte)(color.B + ((255 - color.B) / 3)), color.A);
}
