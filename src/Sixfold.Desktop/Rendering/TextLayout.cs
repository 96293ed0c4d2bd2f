using System.Numerics;

namespace Sixfold.Desktop;

/// <summary>A label's text as raylib reads it (UTF-8, zero-terminated) and its measured size, kept until the text changes.</summary>
internal sealed class TextLayout
{
    public string? Value { get; set; }

    public bool Bold { get; set; }

    public int FontGeneration { get; set; } = -1;

    public byte[] Utf8 { get; set; } = [0];

    /// <summary>The text's size in pixels when drawn at the font's rasterised size.</summary>
    public Vector2 SizeAtBase { get; set; }
}
