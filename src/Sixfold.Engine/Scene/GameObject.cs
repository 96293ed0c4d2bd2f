using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Sixfold.Engine.Storage;

namespace Sixfold.Engine.Scene;

/// <summary>
/// A scene object: a named node with a tag, a parent, ordered children, an active flag, a transform
/// and components. Positions and rotations are given in world space and kept relative to the parent,
/// so children follow their parent.
/// </summary>
[JsonConverter(typeof(GameObjectReferenceConverter))]
public sealed class GameObject
{
    // The children and components are arrays of their own, filled up to a count, with no list object
    // around them: a scene holds a thousand objects, most of them leaves, and every object more on the
    // heap makes each collection that keeps the scene the longer.
    private GameObject[] children = [];
    private int childCount;

    // Whether a view of the children has been handed out: the next change copies them first, so that
    // a loop over the view sees them as they were when it began.
    private bool childrenShared;
    private Component[] components = [];
    private int componentCount;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private bool destroyed;
    private long changedAt;

    // The world place and presence as last worked out, and the engine's change count then.
    private long worldStateAt = -1;
    private Vector3 worldPosition;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool activeInHierarchy;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        World = World.Current;
        InstanceId = World.NextInstanceId();
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent.AddChildEntry(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Unique in its world, counted from its start, so a replayed session numbers its objects (and saves the numbers) alike; never 0.</summary>
    public int InstanceId { get; }

    public GameObject? Parent { get; private set; }

    public ChildList Children
    {
        get
        {
            childrenShared = true;
            return new ChildList(children, childCount);
        }
    }

    public int ChildCount => childCount;

    public GameObject GetChild(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)childCount, nameof(index));
        return children[index];
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!IsAlive)
            {
                return false;
            }

            EnsureWorldState();
            return activeInHierarchy;
        }
    }

    /// <summary>
    /// The presence test: false once the object has been destroyed, and for every object of an engine
    /// that is no longer the running one.
    /// </summary>
    public bool IsAlive => !destroyed && World.IsRunning;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    internal World World { get; }

    /// <summary>How many trigger contacts the object's volumes are part of, as the trigger or as the volume inside one.</summary>
    internal int TriggerContacts { get; set; }

    /// <summary>The objects inside this object's trigger volumes; most triggers hold one or none.</summary>
    internal List<GameObject>? TriggerPartners { get; set; }

    /// <summary>The objects whose trigger volumes hold this object: those it can leave when it moves.</summary>
    internal List<GameObject>? TriggerHolders { get; set; }

    /// <summary>How many collision volumes the object carries: its changes are the physics step's business.</summary>
    internal int Volumes { get; set; }

    /// <summary>Whether the physics step has the object on its list of those whose volumes may have changed.</summary>
    internal bool VolumesMoved { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Set(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Set(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorldState();
            return worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorldState();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>
    /// The engine's change count when this object or one of its parents last moved, turned, scaled,
    /// changed parent or turned on or off: what a volume's place and presence depend on. A change is
    /// handed down the hierarchy when it happens, so that reading it costs nothing.
    /// </summary>
    internal long LastChangeInHierarchy => changedAt;

    /// <summary>The product of the local scales from the root down to this object.</summary>
    public Vector3 WorldScale
    {
        get
        {
            EnsureWorldState();
            return worldScale;
        }
    }

    // These and the other transforms by a rotation or a matrix (a volume's bounds, the camera's
    // projection) are compiled optimised at their first call: the runtime refuses their ahead-of-time
    // code, whose vector code it cannot use as compiled, and would run them unoptimised until hot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * WorldScale, Rotation);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorldState();
        var unrotated = Vector3.Transform(world - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(Divide(unrotated.X, worldScale.X), Divide(unrotated.Y, worldScale.Y), Divide(unrotated.Z, worldScale.Z));
    }

    /// <summary>Turns the object so that its forward axis (-z) points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var view = Matrix4x4.CreateLookAt(Position, target, up);
        Matrix4x4.Invert(view, out var world);
        Rotation = Quaternion.CreateFromRotationMatrix(world);
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var wasActive = ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent.RemoveChildEntry(this);
        }

        Parent = parent;
        Changed();
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            parent.AddChildEntry(this);
        }

        if (keepWorldPosition)
        {
            Position = position;
            Rotation = rotation;
        }

        World.Lifecycle.OnActiveChanged(this, wasActive);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        Changed();
        World.Lifecycle.OnActiveChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        if (componentCount == components.Length)
        {
            // Most objects carry one or two components.
            Array.Resize(ref components, Math.Max(2, componentCount * 2));
        }

        components[componentCount++] = component;
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        // Compared as written, the exact-type test is one look at the object's type handle: no Type
        // object is fetched for each component. The list is read as a span, without a bounds check
        // for each component.
        var list = ComponentList;
        if (SealedType<T>.IsSealed)
        {
            foreach (var component in list)
            {
                if (component.GetType() == typeof(T))
                {
                    return Unsafe.As<T>(component);
                }
            }

            return null;
        }

        foreach (var component in list)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on this object or, depth first, on its descendants.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in new ReadOnlySpan<GameObject>(children, 0, childCount))
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The components in the order they were added; a component added later does not show in a span taken before.</summary>
    internal ReadOnlySpan<Component> ComponentList => new(components, 0, componentCount);

    /// <summary>
    /// After a scene load, a destroyed object lets go of its children, its components and its parent.
    /// Part of an unloaded scene may already sit in an older generation of the collector, which takes
    /// it for alive until it collects that generation; linked to the rest of the scene, it would keep
    /// all of it alive and have it copied on.
    /// </summary>
    internal void LetGo()
    {
        for (var i = 0; i < childCount; i++)
        {
            children[i].LetGo();
        }

        children = [];
        childCount = 0;
        childrenShared = false;
        components = [];
        componentCount = 0;
        Parent = null;
        TriggerPartners = null;
        TriggerHolders = null;
    }

    /// <summary>Keeps this root object when another scene is loaded.</summary>
    public void KeepOnSceneLoad()
    {
        if (Parent is not null)
        {
            SetParent(null);
        }

        SurvivesSceneLoad = true;
    }

    /// <summary>Destroys the object and its descendants: their destruction steps run and their sequences end.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject is null || !gameObject.IsAlive)
        {
            return;
        }

        if (gameObject.Parent is null)
        {
            gameObject.World.RemoveRoot(gameObject);
        }
        else
        {
            gameObject.Parent.RemoveChildEntry(gameObject);
        }

        gameObject.MarkDestroyed();
    }

    /// <summary>The first component of type T in the loaded scene, searched depth first in scene order.</summary>
    public static T? FindFirst<T>()
        where T : class => World.Current.FindFirst<T>();

    public override string ToString() => $"{Name} #{InstanceId}";

    internal void MarkDestroyed()
    {
        foreach (var child in Children)
        {
            child.MarkDestroyed();
        }

        var wasActive = ActiveInHierarchy;
        Changed();
        destroyed = true;
        World.Lifecycle.OnDestroyed(this, wasActive);
    }

    private void Changed() => HandDown(World.NextChange());

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Changed();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HandDown(long change)
    {
        changedAt = change;
        if (Volumes > 0)
        {
            World.Physics.NoteMoved(this);
        }

        for (var i = 0; i < childCount; i++)
        {
            children[i].HandDown(change);
        }
    }

    /// <summary>
    /// Works out the world place and the presence in the hierarchy again only when this object or a
    /// parent changed since they were last worked out: most objects stand still most frames, and
    /// every look at a position or an active flag would otherwise walk and multiply up the hierarchy.
    /// The test is inlined and the work kept apart: the state is read many times a frame and is nearly
    /// always current.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnsureWorldState()
    {
        if (worldStateAt < 0 || LastChangeInHierarchy > worldStateAt)
        {
            FindWorldState();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindWorldState()
    {
        if (Parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            activeInHierarchy = ActiveSelf && !destroyed;
        }
        else
        {
            var parent = Parent;
            parent.EnsureWorldState();
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.worldScale, parent.worldRotation);
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldScale = parent.worldScale * localScale;
            activeInHierarchy = ActiveSelf && !destroyed && parent.activeInHierarchy;
        }

        worldStateAt = World.Changes;
    }

    private void AddChildEntry(GameObject child)
    {
        if (childrenShared || childCount == children.Length)
        {
            var grown = new GameObject[childCount == children.Length ? Math.Max(4, childCount * 2) : children.Length];
            Array.Copy(children, grown, childCount);
            children = grown;
            childrenShared = false;
        }

        children[childCount++] = child;
    }

    private void RemoveChildEntry(GameObject child)
    {
        var at = Array.IndexOf(children, child, 0, childCount);
        if (at < 0)
        {
            return;
        }

        if (childrenShared)
        {
            children = (GameObject[])children.Clone();
            childrenShared = false;
        }

        childCount--;
        Array.Copy(children, at + 1, children, at, childCount - at);
        children[childCount] = null!;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
