namespace Sixfold.Engine.Timing;

/// <summary>The engine's time: frame time clamped to <see cref="MaxDeltaTime"/>, the unscaled value, frame count and time since start.</summary>
internal sealed class Clock
{
    public const float MaxDeltaTime = 1f / 3f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Step 1 of a frame.</summary>
    public void Advance(float rawDeltaTime)
    {
        var raw = float.IsFinite(rawDeltaTime) ? Math.Max(0f, rawDeltaTime) : 0f;
        UnscaledDeltaTime = raw;
        DeltaTime = Math.Min(raw, MaxDeltaTime);
        FrameCount++;
        TimeAsDouble += DeltaTime;
        UnscaledTimeAsDouble += raw;
    }
}
