using System.Numerics;
using Sixfold.Engine.Timing;

namespace Sixfold.Game.Core;

/// <summary>
/// How much of a timed move is done: it rises from 0 by a fixed rate per second of game time, one
/// step per frame, and is used clamped to 1. Every flight, slide and fill of the game counts this way.
/// </summary>
public struct TimedShare(float ratePerSecond)
{
    private float count;

    /// <summary>The share at the last step, clamped to 0 … 1.</summary>
    public readonly float Share => Math.Clamp(count, 0f, 1f);

    /// <summary>Whether the last step reached the end.</summary>
    public readonly bool Done => count >= 1f;

    /// <summary>One frame's step; the share after it.</summary>
    public float Advance()
    {
        count += Time.DeltaTime * ratePerSecond;
        return Share;
    }

    /// <summary>
    /// Closes <paramref name="share"/> of the way that remains from <paramref name="current"/> to
    /// <paramref name="target"/>: a chase of a target read anew each frame, which slows as it nears.
    /// </summary>
    public static Vector3 Toward(Vector3 current, Vector3 target, float share) => current + ((target - current) * share);
}
