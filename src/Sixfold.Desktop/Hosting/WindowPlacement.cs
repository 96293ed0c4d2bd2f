namespace Sixfold.Desktop;

/// <summary>Where the window was and how large, in screen pixels, as it is remembered between runs.</summary>
internal sealed class WindowPlacement
{
    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }
}
