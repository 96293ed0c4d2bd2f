using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sixfold.Engine.Physics;

internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Bounds that overlap nothing, not even themselves.</summary>
    public static readonly Bounds Nowhere = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    // Inlined: asked of every pair of volumes the physics step touches.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    // Written out: the generated comparison goes through the shared default comparer of Vector3,
    // whose creation at the first comparison of a run is an allocation in whichever frame that is.
    public bool Equals(Bounds other) => Min.Equals(other.Min) && Max.Equals(other.Max);

    public override int GetHashCode() => HashCode.Combine(Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);
}
