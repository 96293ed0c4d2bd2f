using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>A collision volume in world units. Rotation is ignored: boxes are axis aligned.</summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;
    private long changedAt;

    public bool Enabled
    {
        get => enabled;
        set => Set(ref enabled, value);
    }

    /// <summary>A trigger reports volumes that enter it and is never picked by a touch.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (Set(ref isTrigger, value))
            {
                GameObject.World.Physics.NoteRelisted();
            }
        }
    }

    /// <summary>Offset of the volume's centre from the object, in the object's local units.</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(ref center, value);
    }

    /// <summary>The engine's change count when the volume or its object last changed in a way that can move it or switch it.</summary>
    internal long LastChange => Math.Max(changedAt, GameObject.LastChangeInHierarchy);

    /// <summary>What the physics step saw of the volume last time it looked: its place, whether it took part, and when.</summary>
    /// <remarks>A volume seen off, or not seen yet, is nowhere: it overlaps nothing.</remarks>
    internal Bounds SeenBounds { get; set; } = Bounds.Nowhere;

    internal bool SeenLive { get; set; }

    internal long SeenAt { get; set; } = -1;

    /// <summary>Where the volume stood in the physics step's list when last seen, for reporting in list order.</summary>
    internal int SeenIndex { get; set; }

    /// <summary>Where a trigger stood in the physics step's list of triggers when last listed.</summary>
    internal int TriggerSlot { get; set; }

    /// <summary>Whether the volume takes part: enabled, on a live and active object.</summary>
    public bool IsLive => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    internal Vector3 WorldCenter => GameObject.TransformPoint(Center);

    internal abstract Bounds WorldBounds { get; }

    /// <summary>Distance along the ray to the volume, or null when the ray misses it.</summary>
    internal abstract float? Raycast(Ray ray);

    /// <summary>Sets a field that shapes the volume, noting the change when there is one; true when there was.</summary>
    protected bool Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return false;
        }

        field = value;
        changedAt = GameObject.World.NextChange();
        GameObject.World.Physics.NoteMoved(GameObject);
        return true;
    }
}
