using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Copies pixels from the window's framebuffer into a render texture. A multisampled framebuffer is
/// resolved on the way, so the copy shows what the window would show. Raylib-cs binds rlgl's blit
/// without its arguments, so it is imported here as rlgl declares it.
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the viewport's pixels to the bottom left of <paramref name="target"/>, which must be as large.</summary>
    public static void ToTexture(Viewport source, RenderTexture2D target) =>
        ToTexture(source.Pixels, target, 0, 0);

    /// <summary>Copies pixels to <paramref name="target"/> at (<paramref name="x"/>, <paramref name="y"/>), from its bottom left.</summary>
    public static void ToTexture(PixelRect source, RenderTexture2D target, int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);

        // The blit takes corners, not sizes.
        Blit(source.X, source.Y, source.Right, source.Top, x, y, x + source.Width, y + source.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
