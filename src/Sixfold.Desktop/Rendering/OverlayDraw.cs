using System.Numerics;
using Rectangle = Raylib_cs.Rectangle;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Ui;
using Image = Sixfold.Engine.Ui.Image;

namespace Sixfold.Desktop;

/// <summary>
/// One image or label drawn flat over the world, with everything that decides how it looks in window
/// pixels: its element, what it shows (sprite name or text), its fill or font, place, size and colour.
/// </summary>
internal readonly record struct OverlayDraw(
    Image? Image,
    Text? Text,
    string? Content,
    float Fill,
    bool FillHorizontal,
    float FontSize,
    bool Bold,
    TextAlignment Alignment,
    Vector2 Centre,
    Vector2 Size,
    Color Color,
    float PixelsPerUnit,
    bool Raised,
    bool Pressed)
{
    public static OverlayDraw Of(Image image, Vector2 centre, Vector2 size, Color color, float pixelsPerUnit, bool raised, bool pressed) =>
        new(image, null, image.Sprite.Name, image.FillAmount, image.FillHorizontal, 0f, false, default, centre, size, color, pixelsPerUnit, raised, pressed);

    public static OverlayDraw Of(Text text, Vector2 centre, Vector2 box, Color color, float pixelsPerUnit) =>
        new(null, text, text.Value, 0f, false, text.FontSize, text.Bold, text.Alignment, centre, box, color, pixelsPerUnit, false, false);

    /// <summary>The element drawn: one draw at most for each in a frame.</summary>
    public object Owner => (object?)Image ?? Text!;

    /// <summary>The window rectangle <see cref="DrawWith"/> may cover.</summary>
    public Rectangle BoundsWith(UiPainter painter) =>
        Text is not null ? painter.TextBounds(Text, Centre, Size, PixelsPerUnit) : UiPainter.ImageBounds(Centre, Size, PixelsPerUnit, Raised);

    public void DrawWith(UiPainter painter)
    {
        if (Image is not null)
        {
            painter.DrawImage(Image, Centre, Size, Color, PixelsPerUnit, Raised, Pressed);
        }
        else if (Text is not null)
        {
            painter.DrawText(Text, Centre, Size, Color, PixelsPerUnit);
        }
    }
}
