using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>A collision volume in world units. Rotation is ignored: boxes are axis aligned.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports volumes that enter it and is never picked by a touch.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre from the object, in the object's local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Whether the volume takes part: enabled, on a live and active object.</summary>
    public bool IsLive => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    internal Vector3 WorldCenter => GameObject.TransformPoint(Center);

    internal abstract Bounds WorldBounds { get; }

    /// <summary>Distance along the ray to the volume, or null when the ray misses it.</summary>
    internal abstract float? Raycast(Ray ray);
}
