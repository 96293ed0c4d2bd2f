using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>
/// A text label. On the canvas it sits in its <see cref="UiRect"/> (or at its position); on a world
/// object it is drawn at that object's screen projection.
/// </summary>
public sealed class Text : Component
{
    public string Value { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }
}
