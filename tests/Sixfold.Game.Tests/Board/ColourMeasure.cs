using Sixfold.Engine.Rendering;

namespace Sixfold.Game.Tests.Board;

/// <summary>
/// Colour arithmetic for judging the piece palette: relative luminance as the web accessibility
/// guidelines define it, CIE L*a*b* for lightness and colour distance, and the common colour-vision
/// deficiencies simulated (Machado, Oliveira and Fernandes 2009, full severity).
/// </summary>
internal static class ColourMeasure
{
    public static readonly (string Name, float[,] Matrix)[] Deficiencies =
    [
        ("protanopia", new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } }),
        ("deuteranopia", new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } }),
        ("tritanopia", new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } }),
    ];

    public static float Luminance(Color color) => Luminance(Linear(color));

    /// <summary>The contrast ratio of two colours, from 1 (alike) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>CIE lightness, 0 (black) to 100 (white): what a greyscale picture keeps of a colour.</summary>
    public static float Lightness(Color color) => Lab(Linear(color)).L;

    /// <summary>The CIE 1976 distance of two colours as the given deficiency sees them.</summary>
    public static float DistanceSeen(Color a, Color b, float[,] deficiency)
    {
        var pa = Lab(Simulate(Linear(a), deficiency));
        var pb = Lab(Simulate(Linear(b), deficiency));
        return MathF.Sqrt(Square(pa.L - pb.L) + Square(pa.A - pb.A) + Square(pa.B - pb.B));
    }

    private static (float R, float G, float B) Linear(Color color) => (ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Luminance((float R, float G, float B) c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    private static (float R, float G, float B) Simulate((float R, float G, float B) c, float[,] m) =>
        (Unit((m[0, 0] * c.R) + (m[0, 1] * c.G) + (m[0, 2] * c.B)),
         Unit((m[1, 0] * c.R) + (m[1, 1] * c.G) + (m[1, 2] * c.B)),
         Unit((m[2, 0] * c.R) + (m[2, 1] * c.G) + (m[2, 2] * c.B)));

    private static (float L, float A, float B) Lab((float R, float G, float B) c)
    {
        var x = Curve(((0.4124f * c.R) + (0.3576f * c.G) + (0.1805f * c.B)) / 0.95047f);
        var y = Curve(Luminance(c));
        var z = Curve(((0.0193f * c.R) + (0.1192f * c.G) + (0.9505f * c.B)) / 1.08883f);
        return ((116f * y) - 16f, 500f * (x - y), 200f * (y - z));
    }

    private static float Curve(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);

    private static float Unit(float v) => Math.Clamp(v, 0f, 1f);

    private static float Square(float v) => v * v;
}
