namespace Sixfold.Desktop;

/// <summary>
/// The font files, read and rasterised for the size the window is expected to need, without touching
/// the graphics: made on a worker while the window opens, then handed to the <see cref="FontSet"/>.
/// </summary>
internal sealed class FontSource
{
    private FontSource(byte[]? regularFile, byte[]? boldFile, int size)
    {
        RegularFile = regularFile;
        BoldFile = boldFile ?? regularFile;
        Size = size;
        Regular = FontAtlas.Rasterise(RegularFile, size);
        Bold = HasOwnBold ? FontAtlas.Rasterise(BoldFile, size) : null;
    }

    public byte[]? RegularFile { get; }

    /// <summary>The bold face's file; the regular one where there is no bold face.</summary>
    public byte[]? BoldFile { get; }

    /// <summary>Whether the bold face comes from a file of its own (otherwise the regular face serves both).</summary>
    public bool HasOwnBold => !ReferenceEquals(BoldFile, RegularFile);

    /// <summary>The pixel size <see cref="Regular"/> and <see cref="Bold"/> were rasterised at.</summary>
    public int Size { get; }

    /// <summary>The regular face rasterised ahead; null without a usable file.</summary>
    public FontAtlas? Regular { get; }

    /// <summary>The bold face rasterised ahead; null without a file of its own.</summary>
    public FontAtlas? Bold { get; }

    /// <summary>Finds and reads the font files (see <see cref="FontFiles"/>) and rasterises them at <paramref name="size"/> pixels.</summary>
    public static FontSource Load(string dataFolder, int size)
    {
        var paths = FontFiles.Find(dataFolder);
        return new FontSource(ReadFile(paths.Regular), ReadFile(paths.Bold), size);
    }

    private static byte[]? ReadFile(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
