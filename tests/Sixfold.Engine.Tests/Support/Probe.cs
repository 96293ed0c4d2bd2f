/*
 * Passes the engine's lifecycle, touch and trigger calls on to delegates, so a test can run code
 * at those moments without declaring a behaviour of its own. Each override reads its property when
 * it is called: an unset hook does nothing, and one set after the call has passed is not run for
 * it.
 */
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Tests.Support;

/// <summary>A behaviour whose lifecycle steps run whatever the test hands it.</summary>
internal sealed class Probe : Behaviour
{
    public Action<Probe>? WhenAwake { get; set; }

    public Action<Probe>? WhenEnabled { get; set; }

    public Action<Probe>? WhenStarted { get; set; }

    public Action<Probe>? WhenUpdated { get; set; }

    public Action<Probe>? WhenDestroyed { get; set; }

    public Action<Probe>? WhenTouched { get; set; }

    public Action<Probe, Collider>? WhenTriggered { get; set; }

    protected internal override void Awake() => WhenAwake?.Invoke(this);

    protected internal override void OnEnable() => WhenEnabled?.Invoke(this);

    protected internal override void Start() => WhenStarted?.Invoke(this);

    protected internal override void Update() => WhenUpdated?.Invoke(this);

    protected internal override void OnDestroy() => WhenDestroyed?.Invoke(this);

    protected internal override void OnTouchDown() => WhenTouched?.Invoke(this);

    protected internal override void OnTriggerEnter(Collider other) => WhenTriggered?.Invoke(this, other);
}
