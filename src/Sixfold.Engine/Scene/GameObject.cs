using System.Numerics;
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
    private static int lastInstanceId;

    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private GameObject[] childSnapshot = [];
    private bool childSnapshotStale;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private bool destroyed;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref lastInstanceId);
        World = World.Current;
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

    /// <summary>Unique for the run; never 0.</summary>
    public int InstanceId { get; }

    public GameObject? Parent { get; private set; }

    public ChildList Children
    {
        get
        {
            if (childSnapshotStale)
            {
                childSnapshot = [.. children];
                childSnapshotStale = false;
            }

            return new ChildList(childSnapshot);
        }
    }

    public int ChildCount => children.Count;

    public GameObject GetChild(int index) => children[index];

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => IsAlive && ActiveSelf && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>
    /// The presence test: false once the object has been destroyed, and for every object of an engine
    /// that is no longer the running one.
    /// </summary>
    public bool IsAlive => !destroyed && World.IsRunning;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    internal World World { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => localRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the local scales from the root down to this object.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * WorldScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = WorldScale;
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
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
        World.Lifecycle.OnActiveChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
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

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal List<Component> ComponentList => components;

    internal List<GameObject> ChildEntries => children;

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
        destroyed = true;
        World.Lifecycle.OnDestroyed(this, wasActive);
    }

    private void AddChildEntry(GameObject child)
    {
        children.Add(child);
        childSnapshotStale = true;
    }

    private void RemoveChildEntry(GameObject child)
    {
        children.Remove(child);
        childSnapshotStale = true;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
