using Sixfold.Engine.Rendering;

namespace Sixfold.Game.Scene;

/// <summary>
/// How each piece type looks. Types differ in shape and in colour at once, so no type is known by
/// colour alone. The colours are all light enough to stand out from the dark board tiles, and their
/// lightness steps apart from one another, so that in greyscale and to a colour-blind eye every
/// piece still stands apart from its neighbours on the board.
/// </summary>
public static class PieceLooks
{
    private static readonly (Shape Shape, Color Color, string Name)[] Looks =
    [
        (Shape.Box, Color.FromBytes(255, 158, 35), "orange cube"),
        (Shape.Sphere, Color.FromBytes(158, 220, 255), "sky-blue ball"),
        (Shape.Cylinder, Color.FromBytes(80, 221, 120), "green drum"),
        (Shape.Cone, Color.FromBytes(248, 240, 100), "yellow cone"),
        (Shape.Diamond, Color.FromBytes(104, 146, 255), "blue diamond"),
        (Shape.Torus, Color.FromBytes(250, 250, 252), "white ring"),
        (Shape.HexPrism, Color.FromBytes(250, 122, 200), "pink hexagon"),
    ];

    /// <summary>The number of distinct piece looks: the most piece types the game can have.</summary>
    public static int Count => Looks.Length;

    public static Shape ShapeOf(int type) => Looks[type].Shape;

    public static Color ColorOf(int type) => Looks[type].Color;

    public static string NameOf(int type) => Looks[type].Name;
}
