using StbImageSharp;

namespace Sixfold.Game.Tests.Window;

/// <summary>The pixels of a PNG file such as the game's screenshots, as RGB whatever the file holds.</summary>
public sealed class PngPixels
{
    /// <summary>Bytes a pixel: red, green, blue (an alpha channel is dropped, the window is opaque).</summary>
    public const int Channels = 3;

    private PngPixels(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, each pixel <see cref="Channels"/> bytes.</summary>
    public byte[] Pixels { get; }

    public static PngPixels Read(string path)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        }
        catch (Exception error) when (error is not IOException)
        {
            throw new InvalidDataException($"'{path}' is not a picture that can be read: {error.Message}", error);
        }

        return new PngPixels(image.Width, image.Height, image.Data);
    }

    /// <summary>How many different colours the picture has, counting up to <paramref name="enough"/>.</summary>
    public int DistinctColours(int enough)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + Channels <= Pixels.Length && seen.Count < enough; i += Channels)
        {
            seen.Add(Pixels[i] | (Pixels[i + 1] << 8) | (Pixels[i + 2] << 16));
        }

        return seen.Count;
    }

    /// <summary>The largest difference of a colour channel between two pictures of one size, and the first pixel where it is.</summary>
    public (int Difference, int X, int Y) LargestDifference(PngPixels other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if ((Width, Height) != (other.Width, other.Height))
        {
            throw new ArgumentException($"A {other.Width} × {other.Height} picture cannot be compared with a {Width} × {Height} one.", nameof(other));
        }

        var largest = (Difference: 0, X: 0, Y: 0);
        for (var i = 0; i < Pixels.Length; i++)
        {
            var difference = Math.Abs(Pixels[i] - other.Pixels[i]);
            if (difference > largest.Difference)
            {
                var pixel = i / Channels;
                largest = (difference, pixel % Width, pixel / Width);
            }
        }

        return largest;
    }
}
