using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;

namespace Sixfold.Engine.Rendering;

/// <summary>
/// A short burst of particles that plays each time its object becomes active. The host draws the
/// particles from <see cref="Age"/>, so the burst is the same whatever the frame rate.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    private double startedAt;

    public Color Color { get; set; } = Color.White;

    public int Count { get; set; } = 14;

    public float Duration { get; set; } = 0.6f;

    /// <summary>How far the particles fly, in world units.</summary>
    public float Reach { get; set; } = 1.2f;

    /// <summary>Seconds since the burst last started.</summary>
    public float Age => (float)(GameObject.World.Clock.TimeAsDouble - startedAt);

    public bool IsPlaying => Age < Duration;

    protected internal override void OnEnable() => startedAt = GameObject.World.Clock.TimeAsDouble;
}
