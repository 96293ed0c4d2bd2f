using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>The letterboxed game screen in framebuffer pixels, counted from the bottom left as OpenGL counts them.</summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The framebuffer's pixels may differ from the window's; rounded to whole pixels.</summary>
    public static Viewport Of(Letterbox box)
    {
        var toFramebuffer = ToFramebuffer;
        var width = (int)MathF.Round(box.Width * toFramebuffer);
        var height = (int)MathF.Round(box.Height * toFramebuffer);
        var x = (int)MathF.Round(box.Origin.X * toFramebuffer);
        var y = Raylib.GetRenderHeight() - (int)MathF.Round(box.Origin.Y * toFramebuffer) - height;
        return new Viewport(x, y, width, height);
    }

    /// <summary>The whole framebuffer.</summary>
    public static Viewport Framebuffer => new(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>True when the viewport is the whole framebuffer: no bars and no shake.</summary>
    public bool FillsFramebuffer => this == Framebuffer;

    /// <summary>True when every pixel of the viewport is in the framebuffer, so all of it can be read back.</summary>
    public bool InsideFramebuffer => X >= 0 && Y >= 0 && Width > 0 && Height > 0 && X + Width <= Raylib.GetRenderWidth() && Y + Height <= Raylib.GetRenderHeight();

    /// <summary>The same pixels as a rectangle in window coordinates (y down), where 2D drawing happens.</summary>
    public Rectangle InWindow
    {
        get
        {
            var toWindow = 1f / ToFramebuffer;
            return new Rectangle(X * toWindow, (Raylib.GetRenderHeight() - Y - Height) * toWindow, Width * toWindow, Height * toWindow);
        }
    }

    /// <summary>The framebuffer pixels a rectangle of the window touches, and <paramref name="pad"/> more on every side.</summary>
    public static PixelRect PixelsOf(Rectangle window, int pad)
    {
        var toFramebuffer = ToFramebuffer;
        var height = Raylib.GetRenderHeight();
        return PixelRect.Around(
            window.X * toFramebuffer,
            height - ((window.Y + window.Height) * toFramebuffer),
            (window.X + window.Width) * toFramebuffer,
            height - (window.Y * toFramebuffer),
            pad);
    }

    public PixelRect Pixels => new(X, Y, Width, Height);

    public void Apply() => Rlgl.Viewport(X, Y, Width, Height);

    private static float ToFramebuffer => Raylib.GetRenderWidth() / (float)Math.Max(Raylib.GetScreenWidth(), 1);
}
