/*
 * Gives a box its world bounds, worked out afresh at each read, and intersects rays with them axis
 * by axis.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sixfold.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local units.</summary>
    public Vector3 Size
    {
        get => size;
        // Set marks the object as moved, so the next physics step looks again.
        set => Set(ref size, value);
    }

    internal override Bounds WorldBounds
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            // A negative scale would otherwise swap Min and Max.
            var half = Vector3.Abs(Size * GameObject.WorldScale) / 2f;
            var center = WorldCenter;
            return new Bounds(center - half, center + half);
        }
    }

    internal override float? Raycast(Ray ray)
    {
        var bounds = WorldBounds;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            var min = bounds.Min[axis];
            var max = bounds.Max[axis];
            // Nearly parallel to this axis's faces: dividing could give NaN, so only the origin
            // decides.
            if (MathF.Abs(direction) < 1e-8f)
            {
                if (origin < min || origin > max)
                {
                    return null;
                }

                continue;
            }

            // From origin 5, direction -1, faces 1 and 3 give 4 and 2: enters at 2, leaves at 4.
            var t1 = (min - origin) / direction;
            var t2 = (max - origin) / direction;
            near = Math.Max(near, Math.Min(t1, t2));
            far = Math.Min(far, Math.Max(t1, t2));
        }

        // An origin inside the box gives 0; a box wholly behind gives null.
        return near <= far && far >= 0f ? Math.Max(near, 0f) : null;
    }
}
