using System.Collections;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Timing;

namespace Sixfold.Engine.Scene;

/// <summary>
/// A component with lifecycle steps. The engine calls <see cref="Awake"/> once when the object is
/// built or first activated, <see cref="Start"/> before the first frame update, <see cref="Update"/>
/// every frame while the object is active, and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                Owner?.World.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Whether the frame update runs: enabled, on a live and active object.</summary>
    /// <remarks>An object's activity in the hierarchy already says that it is alive.</remarks>
    public bool IsActiveAndEnabled => enabled && !Destroyed && Owner is { ActiveInHierarchy: true };

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. Its first step runs before this call returns;
    /// it ends when this behaviour's object is destroyed (a scene load destroys all but the objects kept on it) or deactivated.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopOwnedBy(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Another enabled volume entered a trigger volume of this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>A touch began on this object's enabled collision volume.</summary>
    protected internal virtual void OnTouchDown()
    {
    }
}
