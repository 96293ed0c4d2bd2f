namespace Sixfold.Desktop;

/// <summary>A rectangle of whole framebuffer pixels, counted from the bottom left as OpenGL counts them; empty when it has no width or height.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public int Right => X + Width;

    public int Top => Y + Height;

    /// <summary>The whole pixels that an area between two corners touches, and <paramref name="pad"/> more on every side.</summary>
    public static PixelRect Around(float minX, float minY, float maxX, float maxY, int pad)
    {
        var x = (int)MathF.Floor(minX) - pad;
        var y = (int)MathF.Floor(minY) - pad;
        return new PixelRect(x, y, (int)MathF.Ceiling(maxX) + pad - x, (int)MathF.Ceiling(maxY) + pad - y);
    }

    public PixelRect Grown(int by) => new(X - by, Y - by, Width + (2 * by), Height + (2 * by));

    public bool Meets(PixelRect other) =>
        !IsEmpty && !other.IsEmpty && X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty)
        {
            return other;
        }

        if (other.IsEmpty)
        {
            return this;
        }

        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Top, other.Top) - y);
    }

    /// <summary>The pixels in both; empty when they do not meet.</summary>
    public PixelRect Intersection(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var width = Math.Min(Right, other.Right) - x;
        var height = Math.Min(Top, other.Top) - y;
        return width > 0 && height > 0 ? new PixelRect(x, y, width, height) : default;
    }
}
