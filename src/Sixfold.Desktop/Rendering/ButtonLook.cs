using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Ui;

namespace Sixfold.Desktop;

/// <summary>
/// How the button above an interface element changes its look: shrunk about a held button's centre,
/// lighter under the pointer, darker while held, dimmed while disabled. Only one button is held at a
/// time, so there is at most one centre to shrink about.
/// </summary>
internal readonly record struct ButtonLook(bool Disabled, float Shade, Vector2 Pivot, float PivotScale)
{
    public float Scale => PivotScale == 0f ? 1f : PivotScale;

    public ButtonLook Under(Button button, bool hovered, Vector2 centre, float pressedScale)
    {
        if (!button.Interactable)
        {
            return this with { Disabled = true };
        }

        if (button.IsHeld && PivotScale == 0f)
        {
            return this with { Shade = -0.18f, Pivot = centre, PivotScale = pressedScale };
        }

        return hovered ? this with { Shade = MathF.Max(Shade, 0.12f) } : this;
    }

    public Vector2 Place(Vector2 point) => PivotScale == 0f ? point : Pivot + ((point - Pivot) * PivotScale);

    public Color Tint(Color color)
    {
        var shaded = Shade == 0f ? color : color.Shade(Shade);
        return Disabled ? shaded.Dimmed() : shaded;
    }
}
