namespace Sixfold.Engine.Timing;

/// <summary>The running engine's time.</summary>
public static class Time
{
    /// <summary>The last frame's duration in seconds, clamped so that a stall does not make a jump.</summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    /// <summary>The last frame's duration as measured, without clamping.</summary>
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    public static int FrameCount => World.Current.Clock.FrameCount;

    /// <summary>Seconds of game time since the engine started.</summary>
    public static float SinceStart => (float)World.Current.Clock.TimeAsDouble;
}
