/*
 * A sphere that stays round under uneven scale, with its bounds and ray test sharing one world
 * radius. The physics step reads centre and radius back from those bounds, so they must remain a
 * cube.
 */
using System.Numerics;

namespace Sixfold.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    internal float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(GameObject.WorldScale);
            // The largest axis wins: radius 0.5 at scale (1, -3, 2) gives 1.5.
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    internal override Bounds WorldBounds
    {
        get
        {
            var radius = new Vector3(WorldRadius);
            var center = WorldCenter;
            return new Bounds(center - radius, center + radius);
        }
    }

    internal override float? Raycast(Ray ray)
    {
        var radius = WorldRadius;
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Squared distance from centre to the ray's line, by Pythagoras; this holds only for a
        // direction of length one.
        var distanceSquared = toCenter.LengthSquared() - (along * along);
        var radiusSquared = radius * radius;
        if (distanceSquared > radiusSquared)
        {
            return null;
        }

        var half = MathF.Sqrt(radiusSquared - distanceSquared);
        // From inside, the near crossing lies behind, so the exit counts: along 1 and half 2 give
        // 3.
        var hit = along - half >= 0f ? along - half : along + half;
        return hit >= 0f ? hit : null;
    }
}
