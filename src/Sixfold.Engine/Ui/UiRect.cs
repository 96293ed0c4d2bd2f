using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>The size of an interface element in canvas units; its object's position is the centre.</summary>
public sealed class UiRect : Component
{
    /// <summary>The size an image without a rect is drawn at, before its scale.</summary>
    public static readonly Vector2 DefaultSize = new(100f, 100f);

    public Vector2 Size { get; set; } = DefaultSize;

    /// <summary>
    /// The size the element covers, its world scale included: the one rule by which it is both hit and
    /// drawn, so that a tap and the picture never disagree.
    /// </summary>
    public Vector2 WorldSize => Scaled(Size, GameObject);

    /// <summary>The covered size of an object's rect; an object without one covers nothing.</summary>
    public static Vector2 WorldSizeOf(GameObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.GetComponent<UiRect>()?.WorldSize ?? Vector2.Zero;
    }

    /// <summary>The size an object's image is drawn at: its rect's covered size, or the default size under the same scale.</summary>
    public static Vector2 ImageWorldSizeOf(GameObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.GetComponent<UiRect>()?.WorldSize ?? Scaled(DefaultSize, node);
    }

    /// <summary>Whether a point in canvas units lies inside the element, scale included.</summary>
    public bool Contains(Vector2 point)
    {
        var center = GameObject.Position;
        var half = WorldSize / 2f;
        return MathF.Abs(point.X - center.X) <= half.X && MathF.Abs(point.Y - center.Y) <= half.Y;
    }

    private static Vector2 Scaled(Vector2 size, GameObject node)
    {
        var scale = node.WorldScale;
        return new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
    }
}
