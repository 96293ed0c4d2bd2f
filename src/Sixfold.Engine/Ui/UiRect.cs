using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>The size of an interface element in canvas units; its object's position is the centre.</summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Whether a point in canvas units lies inside the element, scale included.</summary>
    public bool Contains(Vector2 point)
    {
        var center = GameObject.Position;
        var scale = GameObject.WorldScale;
        var half = new Vector2(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y)) / 2f;
        return MathF.Abs(point.X - center.X) <= half.X && MathF.Abs(point.Y - center.Y) <= half.Y;
    }
}
