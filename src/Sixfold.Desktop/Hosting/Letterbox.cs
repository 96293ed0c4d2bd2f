using System.Numerics;
using Sixfold.Engine.Input;

namespace Sixfold.Desktop;

/// <summary>
/// Where the game's screen (canvas units, y up) sits in the window (pixels, y down): portrait or wide
/// as the window's shape asks, as large as fits, aspect kept, centred, with bars on the sides that are
/// too long.
/// </summary>
internal readonly record struct Letterbox(Vector2 Origin, float Scale)
{
    /// <summary>Picks the screen's shape for the window (the game follows it in its next frame) and fits the screen into it.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, Vector2 nudge)
    {
        Screen.Shape = Screen.ShapeFor(windowWidth, windowHeight);
        var scale = MathF.Max(MathF.Min(windowWidth / Screen.Width, windowHeight / Screen.Height), 1e-4f);
        var origin = new Vector2((windowWidth - (Screen.Width * scale)) / 2f, (windowHeight - (Screen.Height * scale)) / 2f);
        return new Letterbox(origin + nudge, scale);
    }

    public float Width => Screen.Width * Scale;

    public float Height => Screen.Height * Scale;

    /// <summary>A point in canvas units to window pixels.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(Origin.X + (canvas.X * Scale), Origin.Y + ((Screen.Height - canvas.Y) * Scale));

    /// <summary>A point in window pixels to canvas units.</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - Origin.X) / Scale, Screen.Height - ((window.Y - Origin.Y) / Scale));
}
