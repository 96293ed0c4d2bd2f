using Sixfold.Engine.Rendering;

namespace Sixfold.Game.Scene;

/// <summary>
/// How each piece type looks. Types differ in shape and in colour at once, with colours from a
/// palette that colour-blind players can tell apart, so no type is known by colour alone.
/// </summary>
public static class PieceLooks
{
    private static readonly (Shape Shape, Color Color, string Name)[] Looks =
    [
        (Shape.Box, Color.FromBytes(230, 159, 0), "orange cube"),
        (Shape.Sphere, Color.FromBytes(86, 180, 233), "sky-blue ball"),
        (Shape.Cylinder, Color.FromBytes(0, 158, 115), "green drum"),
        (Shape.Cone, Color.FromBytes(240, 228, 66), "yellow cone"),
        (Shape.Diamond, Color.FromBytes(0, 114, 178), "blue diamond"),
        (Shape.Torus, Color.FromBytes(213, 94, 0), "vermilion ring"),
        (Shape.HexPrism, Color.FromBytes(204, 121, 167), "pink hexagon"),
    ];

    /// <summary>The number of distinct piece looks: the most piece types the game can have.</summary>
    public static int Count => Looks.Length;

    public static Shape ShapeOf(int type) => Looks[type].Shape;

    public static Color ColorOf(int type) => Looks[type].Color;

    public static string NameOf(int type) => Looks[type].Name;
}
