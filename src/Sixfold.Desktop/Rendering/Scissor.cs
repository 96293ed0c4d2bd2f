using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// The scissor of a frame drawn in part: a region that all drawing stays inside, and the clip of a
/// part-filled image, which is cut to the region while one is set so that the fill cannot spill out of it.
/// </summary>
internal sealed class Scissor
{
    private PixelRect? region;

    public void BeginRegion(PixelRect pixels)
    {
        Rlgl.DrawRenderBatchActive();
        region = pixels;
        Apply(pixels);
    }

    public void EndRegion()
    {
        Rlgl.DrawRenderBatchActive();
        region = null;
        Rlgl.DisableScissorTest();
    }

    /// <summary>Clips to a rectangle of window pixels (y down), as raylib's scissor mode takes it.</summary>
    public void BeginFill(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var fill = Viewport.PixelsOf(new Rectangle(x, y, width, height), 0);
        Apply(region is { } within ? fill.Intersection(within) : fill);
    }

    public void EndFill()
    {
        Rlgl.DrawRenderBatchActive();
        if (region is { } within)
        {
            Apply(within);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    private static void Apply(PixelRect pixels)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pixels.X, pixels.Y, pixels.Width, pixels.Height);
    }
}
