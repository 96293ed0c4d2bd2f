using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// The regular and bold fonts, rasterised at a size that suits the window's scale, so text stays
/// crisp: they are rasterised again when the window grows or shrinks a lot. The first size comes
/// rasterised ahead from the <see cref="FontSource"/>; only its upload is left for the first frame.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>The rasterised sizes to choose from, in pixels; the largest text of the game fits the chosen one.</summary>
    private static readonly int[] Sizes = [32, 48, 64, 96, 128, 160];

    /// <summary>The letter height, in canvas units, that should still be drawn from a full-size glyph.</summary>
    private const float LargestCrispText = 110f;

    private readonly byte[]? regularFile;
    private readonly byte[]? boldFile;
    private readonly bool ownBold;
    private FontSource? ahead;
    private int loadedSize;

    public FontSet(FontSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        regularFile = source.RegularFile;
        boldFile = source.BoldFile;
        ownBold = source.HasOwnBold;
        ahead = source;
        Regular = Bold = Raylib.GetFontDefault();
    }

    public Font Regular { get; private set; }

    public Font Bold { get; private set; }

    /// <summary>True when a system font was loaded; otherwise raylib's small built-in font is used.</summary>
    public bool HasSystemFont => regularFile is not null;

    /// <summary>Changes whenever the fonts are rasterised again, so measured text is measured anew.</summary>
    public int Generation { get; private set; }

    /// <summary>The pixel size to rasterise at for a window of <paramref name="scale"/> window pixels per canvas unit.</summary>
    public static int SizeFor(float scale)
    {
        foreach (var size in Sizes)
        {
            if (size >= LargestCrispText * scale)
            {
                return size;
            }
        }

        return Sizes[^1];
    }

    /// <summary>Rasterises the fonts for the window's scale (window pixels per canvas unit) when it has changed enough.</summary>
    public void Fit(float scale)
    {
        if (regularFile is null)
        {
            return;
        }

        var wanted = SizeFor(scale);
        if (wanted == loadedSize)
        {
            return;
        }

        var (regular, bold) = TakeAhead(wanted) ?? (FontAtlas.Rasterise(regularFile, wanted), ownBold ? FontAtlas.Rasterise(boldFile, wanted) : null);
        Unload();
        Regular = Upload(regular);
        Bold = ownBold ? Upload(bold) : Regular;
        loadedSize = wanted;
        Generation++;
    }

    public void Dispose()
    {
        DiscardAhead();
        Unload();
    }

    /// <summary>The atlases rasterised ahead when they are of <paramref name="size"/>; otherwise they are freed.</summary>
    private (FontAtlas? Regular, FontAtlas? Bold)? TakeAhead(int size)
    {
        if (ahead is not { } source || source.Size != size)
        {
            DiscardAhead();
            return null;
        }

        ahead = null;
        return (source.Regular, source.Bold);
    }

    private void DiscardAhead()
    {
        ahead?.Regular?.Discard();
        ahead?.Bold?.Discard();
        ahead = null;
    }

    private static Font Upload(FontAtlas? atlas) => atlas?.Upload() ?? Raylib.GetFontDefault();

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
