namespace Sixfold.Desktop;

/// <summary>The font files the text is drawn with, as they are remembered between runs; null where none was found.</summary>
internal sealed class FontPaths
{
    public string? Regular { get; set; }

    public string? Bold { get; set; }
}
