using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>An image: a sprite in a colour, filled to a fraction. Its size comes from the object's <see cref="UiRect"/>.</summary>
public sealed class Image : Component
{
    public Sprite Sprite { get; set; } = new("Rounded");

    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>When true the fill grows from left to right; otherwise from the bottom up.</summary>
    public bool FillHorizontal { get; set; } = true;

    /// <summary>Whether the image catches touches, keeping them from what lies beneath.</summary>
    public bool BlocksTouches { get; set; }
}
