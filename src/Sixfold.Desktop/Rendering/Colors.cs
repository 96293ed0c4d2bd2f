namespace Sixfold.Desktop;

/// <summary>Turns the engine's colours into raylib's and shades them for hover, press and disabled looks.</summary>
internal static class Colors
{
    /// <summary>The letterbox bars beside the game screen.</summary>
    public static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    public static Raylib_cs.Color ToRaylib(this Engine.Rendering.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Moves the colour toward white (amount &gt; 0) or black (amount &lt; 0), keeping alpha.</summary>
    public static Engine.Rendering.Color Shade(this Engine.Rendering.Color color, float amount) => amount >= 0f
        ? new(Mix(color.R, 1f, amount), Mix(color.G, 1f, amount), Mix(color.B, 1f, amount), color.A)
        : new(color.R * (1f + amount), color.G * (1f + amount), color.B * (1f + amount), color.A);

    /// <summary>A washed-out, half-transparent version of the colour for things that cannot be used now.</summary>
    public static Engine.Rendering.Color Dimmed(this Engine.Rendering.Color color)
    {
        var grey = (color.R * 0.3f) + (color.G * 0.59f) + (color.B * 0.11f);
        return new(Mix(color.R, grey, 0.7f), Mix(color.G, grey, 0.7f), Mix(color.B, grey, 0.7f), color.A * 0.55f);
    }

    public static Raylib_cs.Color WithAlpha(this Raylib_cs.Color color, float alpha) =>
        new(color.R, color.G, color.B, ToByte(alpha * color.A / 255f));

    private static float Mix(float from, float to, float amount) => from + ((to - from) * amount);

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
