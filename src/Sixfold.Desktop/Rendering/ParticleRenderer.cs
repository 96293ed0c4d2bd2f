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

    /// <summary>Around a spark's circle: its smoothed edge and rounding.</summary>
    private const int EdgePad = 2;

    private static readonly float GoldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));

    public static void Draw(IReadOnlyList<ParticleBurst> bursts, in Projector projector, Letterbox box)
    {
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var colour = burst.Color.ToRaylib().WithAlpha(1f - Progress(burst));
            for (var i = 0; i < SparkCount(burst); i++)
            {
                if (Spark(burst, i, projector, box, out var centre, out var radius))
                {
                    Raylib.DrawCircleV(centre, radius, colour);
                }
            }
        }
    }

    /// <summary>Adds the window pixels each burst's sparks cover in this frame, one rectangle a burst.</summary>
    public static void AddBounds(IReadOnlyList<ParticleBurst> bursts, in Projector projector, Letterbox box, List<PixelRect> into)
    {
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            for (var i = 0; i < SparkCount(burst); i++)
            {
                if (Spark(burst, i, projector, box, out var centre, out var radius))
                {
                    (minX, minY) = (MathF.Min(minX, centre.X - radius), MathF.Min(minY, centre.Y - radius));
                    (maxX, maxY) = (MathF.Max(maxX, centre.X + radius), MathF.Max(maxY, centre.Y + radius));
                }
            }

            if (minX <= maxX)
            {
                into.Add(Viewport.PixelsOf(new Rectangle(minX, minY, maxX - minX, maxY - minY), EdgePad));
            }
        }
    }

    private static float Progress(ParticleBurst burst) => Math.Clamp(burst.Age / MathF.Max(burst.Duration, 1e-3f), 0f, 1f);

    private static int SparkCount(ParticleBurst burst) => Math.Max(burst.Count, 0);

    /// <summary>Where spark <paramref name="i"/> is in the window and how large; false when it is behind the camera.</summary>
    private static bool Spark(ParticleBurst burst, int i, in Projector projector, Letterbox box, out Vector2 centre, out float radius)
    {
        var t = Progress(burst);
        var travelled = 1f - ((1f - t) * (1f - t));
        var direction = Direction(i, SparkCount(burst));
        var reach = burst.Reach * (0.65f + (0.35f * Hash(i)));
        var world = burst.GameObject.Position + (direction * reach * travelled) - new Vector3(0f, 0.6f * t * t * burst.Reach, 0f);
        var canvas = projector.ToCanvas(world, out var depth);
        centre = box.ToWindow(canvas);
        radius = MathF.Max(projector.CanvasLength(SparkRadius * (1f - (0.5f * t)), depth) * box.Scale, 1f);
        return depth > 0f;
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
