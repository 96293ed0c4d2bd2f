/*
 * Covers a share of the remaining gap each frame, so the object slows as it nears and stays put
 * without a live target.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>Eases its object toward a target plus a fixed offset every frame.</summary>
public sealed class CamMoveControl : MonoSingleton<CamMoveControl>
{
    public GameObject? target;
    public Vector3 distance;
    /// <summary>
    /// A rate per second, not a duration; 0 stops the following.
    /// </summary>
    public float time;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        if (target is not { IsAlive: true })
        {
            return;
        }

        var wanted = target.Position + distance;
        var current = GameObject.Position;
        // Capped so a long frame cannot overshoot: rate 5 over 0.3 s gives 1.5, cut to 1.
        var t = Math.Clamp(time * Time.DeltaTime, 0f, 1f);
        GameObject.Position = current + ((wanted - current) * t);
    }
}
