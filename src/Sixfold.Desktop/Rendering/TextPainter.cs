using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Sixfold.Engine.Ui;

namespace Sixfold.Desktop;

/// <summary>
/// Draws labels at window resolution with the system font. A label's text is encoded and measured
/// only when it changes, so an unchanged label costs no allocation.
/// </summary>
internal sealed class TextPainter(FontSet fonts)
{
    /// <summary>Extra space between lines, as a share of the letter height.</summary>
    private const float LineGap = 0.2f;

    private readonly ConditionalWeakTable<Text, TextLayout> layouts = [];

    /// <summary>
    /// Draws a label centred on <paramref name="centre"/> (window pixels); with a box width it is
    /// aligned in that box and made smaller where it would not fit.
    /// </summary>
    public unsafe void Draw(Text text, Vector2 centre, Vector2 box, float pixelsPerUnit, Color color)
    {
        if (string.IsNullOrEmpty(text.Value) || color.A == 0)
        {
            return;
        }

        var (font, layout, size, position, _) = Place(text, centre, box, pixelsPerUnit);
        Raylib.SetTextLineSpacing((int)(size * LineGap));
        fixed (byte* utf8 = layout.Utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, position, size, Spacing(font, size), color);
            if (text.Bold && !fonts.HasSystemFont)
            {
                // raylib's own font has no bold face: thicken it by drawing it twice.
                Raylib.DrawTextEx(font, (sbyte*)utf8, position + new Vector2(1f, 0f), size, Spacing(font, size), color);
            }
        }
    }

    /// <summary>The window rectangle that <see cref="Draw"/> may cover with the same arguments.</summary>
    public Rectangle Bounds(Text text, Vector2 centre, Vector2 box, float pixelsPerUnit)
    {
        var (_, _, size, position, measured) = Place(text, centre, box, pixelsPerUnit);

        // Glyphs may reach past their advance and line height (accents, tails, the doubled bold).
        var overhang = (size * 0.25f) + 1f;
        return new Rectangle(position.X - overhang, position.Y - overhang, measured.X + (2f * overhang), measured.Y + (2f * overhang));
    }

    private (Font Font, TextLayout Layout, float Size, Vector2 Position, Vector2 Measured) Place(Text text, Vector2 centre, Vector2 box, float pixelsPerUnit)
    {
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        var layout = LayoutOf(text, font);
        var size = MathF.Max(text.FontSize * pixelsPerUnit, 1f);
        var measured = layout.SizeAtBase * (size / font.BaseSize);
        if (box.X > 0f && measured.X > box.X)
        {
            var shrink = box.X / measured.X;
            size *= shrink;
            measured *= shrink;
        }

        var x = text.Alignment switch
        {
            TextAlignment.Left when box.X > 0f => centre.X - (box.X / 2f),
            TextAlignment.Right when box.X > 0f => centre.X + (box.X / 2f) - measured.X,
            TextAlignment.Left => centre.X,
            TextAlignment.Right => centre.X - measured.X,
            _ => centre.X - (measured.X / 2f),
        };
        return (font, layout, size, new Vector2(MathF.Round(x), MathF.Round(centre.Y - (measured.Y / 2f))), measured);
    }

    private static float Spacing(Font font, float size) => font.BaseSize <= 10 ? size / 10f : 0f;

    private unsafe TextLayout LayoutOf(Text text, Font font)
    {
        if (!layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(text, layout);
        }

        if (!string.Equals(layout.Value, text.Value, StringComparison.Ordinal) || layout.Bold != text.Bold || layout.FontGeneration != fonts.Generation)
        {
            var value = text.Value ?? string.Empty;
            var utf8 = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, utf8);
            layout.Value = value;
            layout.Bold = text.Bold;
            layout.FontGeneration = fonts.Generation;
            layout.Utf8 = utf8;
            Raylib.SetTextLineSpacing((int)(font.BaseSize * LineGap));
            fixed (byte* pointer = utf8)
            {
                layout.SizeAtBase = Raylib.MeasureTextEx(font, (sbyte*)pointer, font.BaseSize, Spacing(font, font.BaseSize));
            }
        }

        return layout;
    }
}
