using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Saves what the window shows as a PNG file at exactly the path given (raylib's own screenshot
/// drops the folder), in a folder that is there. Call it after drawing and before the frame is shown.
/// </summary>
internal static class ScreenshotWriter
{
    private static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    public static unsafe void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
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
}
