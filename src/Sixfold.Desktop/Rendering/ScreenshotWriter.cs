using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Saves what the window shows as a PNG file at exactly the path given (raylib's own screenshot
/// drops the folder), in a folder that is there. Call it after drawing and before the frame is shown.
/// The framebuffer is resolved into a texture first, as it is for the screen: read straight back, a
/// software renderer gives one sample of each multisampled pixel, and smoothed edges would come out
/// jagged in the file.
/// </summary>
internal static class ScreenshotWriter
{
    private static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    public static unsafe void Save(string path)
    {
        var image = Resolved();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* extension = PngExtension)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            }

            if (png is null || size <= 0)
            {
                throw new IOException($"The screenshot could not be encoded for '{path}'.");
            }

            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Image Resolved()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            FramebufferCopy.ToTexture(new Viewport(0, 0, width, height), target);
            var image = Raylib.LoadImageFromTexture(target.Texture);

            // Textures lie bottom up; the blended alpha of the framebuffer is no part of the picture.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
