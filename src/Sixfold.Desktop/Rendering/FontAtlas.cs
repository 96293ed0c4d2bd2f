using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// A font rasterised into an atlas image in main memory, mipmaps included. Rasterising is the slow part
/// of loading a font and needs no graphics context, so it runs on a worker while the window opens;
/// only <see cref="Upload"/> touches the GPU, on the window's thread. Either <see cref="Upload"/> or
/// <see cref="Discard"/> is called once.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>The space around each glyph in the atlas, as raylib leaves it for TrueType fonts.</summary>
    private const int Padding = 4;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image image;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        Size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>The glyphs the game's labels use at <paramref name="size"/> pixels, or null when there is no file or it is not a font raylib reads.</summary>
    public static FontAtlas? Rasterise(byte[]? file, int size)
    {
        if (file is null)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = Codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, Codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, Padding, 0);

        // Made here rather than by the GPU: the first mipmap generation of a run can cost a software
        // renderer tens of milliseconds on the window's thread.
        Raylib.ImageMipmaps(&image);
        return new FontAtlas(size, Codepoints.Length, glyphs, recs, image);
    }

    /// <summary>Makes the atlas a texture and hands its glyphs to the font, which owns them from then on; raylib's own font when the texture cannot be made.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        image = default;
        if (!Raylib.IsTextureValid(texture))
        {
            Discard();
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = Size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees what was rasterised without making a font of it.</summary>
    public void Discard()
    {
        if (image.Data != null)
        {
            Raylib.UnloadImage(image);
            image = default;
        }

        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, count);
            glyphs = null;
        }

        if (recs != null)
        {
            Raylib.MemFree(recs);
            recs = null;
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
}
