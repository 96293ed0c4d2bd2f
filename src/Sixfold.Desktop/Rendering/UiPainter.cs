using System.Numerics;
using Raylib_cs;
using Sixfold.Engine.Ui;
using Image = Sixfold.Engine.Ui.Image;

namespace Sixfold.Desktop;

/// <summary>Draws an interface image (sprite, colour, fill) or a label into window pixels; shared by the canvas and by looks on world objects.</summary>
internal sealed class UiPainter(SpritePainter sprites, TextPainter texts, Scissor scissor)
{
    /// <summary>How far a raised look's shadow falls below it, in canvas units.</summary>
    private const float ShadowDrop = 7f;

    /// <param name="raised">Draws a shadow beneath, for things to press; <paramref name="pressed"/> lowers it onto its shadow.</param>
    public void DrawImage(Image image, Vector2 centre, Vector2 size, Engine.Rendering.Color color, float pixelsPerUnit, bool raised, bool pressed)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f || color.A <= 0f || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        var rect = new Rectangle(centre - (size / 2f), size);
        var clipped = fill < 1f;
        if (clipped)
        {
            // Horizontal fills grow from the left, vertical ones from the bottom.
            var shown = image.FillHorizontal
                ? new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height)
                : new Rectangle(rect.X, rect.Y + (rect.Height * (1f - fill)), rect.Width, rect.Height * fill);
            scissor.BeginFill((int)MathF.Floor(shown.X), (int)MathF.Floor(shown.Y), (int)MathF.Ceiling(shown.Width), (int)MathF.Ceiling(shown.Height));
        }

        var name = image.Sprite.Name ?? string.Empty;
        if (raised)
        {
            var drop = (pressed ? ShadowDrop * 0.35f : ShadowDrop) * pixelsPerUnit;
            var shadow = color.Shade(-0.55f).ToRaylib().WithAlpha(0.6f);
            sprites.Draw(name, new Rectangle(rect.X, rect.Y + drop, rect.Width, rect.Height), shadow, pixelsPerUnit);
        }

        sprites.Draw(name, rect, color.ToRaylib(), pixelsPerUnit);
        if (clipped)
        {
            scissor.EndFill();
        }
    }

    /// <summary>The window rectangle <see cref="DrawImage"/> may cover: the image's, and its shadow's below it.</summary>
    public static Rectangle ImageBounds(Vector2 centre, Vector2 size, float pixelsPerUnit, bool raised)
    {
        var extent = Vector2.Abs(size);
        var drop = raised ? ShadowDrop * pixelsPerUnit : 0f;
        return new Rectangle(centre.X - (extent.X / 2f), centre.Y - (extent.Y / 2f), extent.X, extent.Y + drop);
    }

    public Rectangle TextBounds(Text text, Vector2 centre, Vector2 box, float pixelsPerUnit) => texts.Bounds(text, centre, box, pixelsPerUnit);

    public void DrawText(Text text, Vector2 centre, Vector2 box, Engine.Rendering.Color color, float pixelsPerUnit) =>
        texts.Draw(text, centre, box, pixelsPerUnit, color.ToRaylib());
}
