using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Moves;

/// <summary>
/// A piece's straight flight from where it stands to a target, one step per frame in game time. The
/// last step puts it exactly on the target, free of rounding, so that a piece at rest stands where
/// its cell is and a saved board reads back the same.
/// </summary>
public struct PieceFlight
{
    /// <summary>A placement from the slot tray takes 1 / (this × speedFactor) seconds.</summary>
    public const float PlacementRate = 1.85f;

    /// <summary>Every other flight (a swap, a move, a clear gathering or leaving) takes 1 / (this × speedFactor) seconds.</summary>
    public const float ChangeRate = 3.3f;

    private readonly GameObject piece;
    private readonly Vector3 from;
    private readonly Vector3 target;
    private TimedShare share;

    /// <param name="ratePerSecond">The share of the way flown per second of game time.</param>
    public PieceFlight(GameObject piece, Vector3 target, float ratePerSecond)
    {
        ArgumentNullException.ThrowIfNull(piece);
        this.piece = piece;
        from = piece.Position;
        this.target = target;
        share = new TimedShare(ratePerSecond);
    }

    /// <summary>Whether the last step landed the piece.</summary>
    public readonly bool Landed => share.Done;

    /// <summary>How long a flight at <paramref name="rate"/> takes at <paramref name="speedFactor"/>.</summary>
    public static float Seconds(float rate, float speedFactor) => 1f / (rate * speedFactor);

    /// <summary>
    /// The first whole tenth of a second by which a flight at <paramref name="rate"/> has landed at the
    /// slowest speed the scene values allow: what waits for such flights wait.
    /// </summary>
    public static float LandedBy(float rate) => MathF.Ceiling(Seconds(rate, MovesValues.MinimumSpeedFactor) * 10f) / 10f;

    /// <summary>One frame's step of the flight.</summary>
    public void Step()
    {
        var done = share.Advance();
        piece.Position = share.Done ? target : from + ((target - from) * done);
    }
}
