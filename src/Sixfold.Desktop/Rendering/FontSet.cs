using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// The regular and bold fonts, rasterised at a size that suits the window's scale, so text stays
/// crisp: they are rasterised again when the window grows or shrinks a lot.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>The rasterised sizes to choose from, in pixels; the largest text of the game fits the chosen one.</summary>
    private static readonly int[] Sizes = [32, 48, 64, 96, 128, 160];

    /// <summary>The letter height, in canvas units, that should still be drawn from a full-size glyph.</summary>
    private const float LargestCrispText = 110f;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly byte[]? regularFile;
    private readonly byte[]? boldFile;
    private int loadedSize;

    public FontSet(string dataFolder)
    {
        var paths = FontFiles.Find(dataFolder);
        regularFile = ReadFile(paths.Regular);
        boldFile = ReadFile(paths.Bold) ?? regularFile;
        Regular = Bold = Raylib.GetFontDefault();
    }

    public Font Regular { get; private set; }

    public Font Bold { get; private set; }

    /// <summary>True when a system font was loaded; otherwise raylib's small built-in font is used.</summary>
    public bool HasSystemFont => regularFile is not null;

    /// <summary>Changes whenever the fonts are rasterised again, so measured text is measured anew.</summary>
    public int Generation { get; private set; }

    /// <summary>Rasterises the fonts for the window's scale (window pixels per canvas unit) when it has changed enough.</summary>
    public void Fit(float scale)
    {
        if (regularFile is null)
        {
            return;
        }

        var wanted = Sizes[^1];
        foreach (var size in Sizes)
        {
            if (size >= LargestCrispText * scale)
            {
                wanted = size;
                break;
            }
        }

        if (wanted == loadedSize)
        {
            return;
        }

        Unload();
        Regular = Load(regularFile, wanted);
        Bold = ReferenceEquals(boldFile, regularFile) || boldFile is null ? Regular : Load(boldFile, wanted);
        loadedSize = wanted;
        Generation++;
    }

    public void Dispose() => Unload();

    private static Font Load(byte[] file, int size) => FontAtlas.Rasterise(file, size, Codepoints)?.Upload() ?? Raylib.GetFontDefault();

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

    /// <summary>Printable ASCII, Latin-1 and the few symbols a game's labels use (dashes, ellipsis, arrows, stars, the euro).</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange([0x2013, 0x2014, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x221E]);
        return [.. codepoints];
    }

    private void Unload()
    {
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        if (Bold.Texture.Id != Regular.Texture.Id && Bold.Texture.Id != defaultTexture)
        {
            Raylib.UnloadFont(Bold);
        }

        if (Regular.Texture.Id != defaultTexture)
        {
            Raylib.UnloadFont(Regular);
        }

        Regular = Bold = Raylib.GetFontDefault();
    }
}
