using System.Numerics;
using Raylib_cs;
using Sixfold.Engine.Rendering;

namespace Sixfold.Desktop;

/// <summary>
/// Draws particle bursts as small round sparks that fly out from their object and fade. Every spark's
/// direction comes from its number and its place from the burst's age, so a burst looks the same at
/// any frame rate.
/// </summary>
internal static class ParticleRenderer
{
    /// <summary>A spark's radius in world units at the start of the burst.</summary>
    private const float SparkRadius = 0.09f;

    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    public static void Draw(IReadOnlyList<ParticleBurst> bursts, in Projector projector, Letterbox box)
    {
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var duration = MathF.Max(burst.Duration, 1e-3f);
            var t = Math.Clamp(burst.Age / duration, 0f, 1f);
            var travelled = 1f - ((1f - t) * (1f - t));
            var fade = 1f - t;
            var colour = burst.Color.ToRaylib().WithAlpha(fade);
            var origin = burst.GameObject.Position;
            var count = Math.Max(burst.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var direction = Direction(i, count);
                var reach = burst.Reach * (0.65f + (0.35f * Hash(i)));
                var world = origin + (direction * reach * travelled) - new Vector3(0f, 0.6f * t * t * burst.Reach, 0f);
                var canvas = projector.ToCanvas(world, out var depth);
                if (depth <= 0f)
                {
                    continue;
                }

                var radius = projector.CanvasLength(SparkRadius * (1f - (0.5f * t)), depth) * box.Scale;
                Raylib.DrawCircleV(box.ToWindow(canvas), MathF.Max(radius, 1f), colour);
            }
        }
    }

    /// <summary>Directions spread evenly over the upper part of a sphere (a spiral of golden angles).</summary>
    private static Vector3 Direction(int i, int count)
    {
        var height = 1f - ((i + 0.5f) / count * 1.4f);
        var around = MathF.Sqrt(MathF.Max(0f, 1f - (height * height)));
        var angle = i * GoldenAngle;
        return new Vector3(MathF.Cos(angle) * around, height, MathF.Sin(angle) * around);
    }

    private static float Hash(int i)
    {
        var x = (uint)i * 2654435761u;
        x ^= x >> 15;
        return (x & 0xFFFF) / 65535f;
    }
}
