using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sixfold.Engine.Haptics;

namespace Sixfold.Desktop;

/// <summary>
/// A desktop has no vibration motor: a pulse shakes the whole picture by a few pixels for about the
/// pulse's length, and rumbles a gamepad where one is plugged in.
/// </summary>
internal sealed class NudgeVibrationOutput : IVibrationOutput
{
    /// <summary>Shorter pulses would not be seen at 60 frames per second.</summary>
    private const double ShortestNudge = 0.05;

    private const float Amplitude = 4f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double endsAt;
    private double length;

    public void Vibrate(int milliseconds)
    {
        if (milliseconds <= 0)
        {
            return;
        }

        length = Math.Max(milliseconds / 1000.0, ShortestNudge);
        endsAt = clock.Elapsed.TotalSeconds + length;
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, 0.6f, 0.6f, milliseconds / 1000f);
        }
    }

    /// <summary>How far the picture is moved now, in window pixels; zero when no pulse runs.</summary>
    public Vector2 Offset(float pixelScale)
    {
        var left = endsAt - clock.Elapsed.TotalSeconds;
        if (left <= 0.0)
        {
            return Vector2.Zero;
        }

        // A quick side-to-side shake that dies away over the pulse.
        var progress = 1.0 - (left / length);
        var swing = MathF.Sin((float)(progress * Math.PI * 6.0)) * (float)(1.0 - progress);
        var size = Amplitude * MathF.Max(pixelScale * 2f, 1f);
        return new Vector2(MathF.Round(swing * size), MathF.Round(swing * size * 0.4f));
    }
}
