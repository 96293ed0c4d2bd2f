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

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels, or null when the file is not a font raylib reads.</summary>
    public static FontAtlas? Rasterise(byte[] file, int size, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(codepoints);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

        // Made here rather than by the GPU: the first mipmap generation of a run can cost a software
        // renderer tens of milliseconds on the window's thread.
        Raylib.ImageMipmaps(&image);
        return new FontAtlas(size, codepoints.Length, glyphs, recs, image);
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
}
