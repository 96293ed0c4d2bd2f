using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>
/// Step 2 of a frame: bodies move, and trigger volumes report the enabled volumes that began to
/// overlap them this frame. Also picks the nearest volume along a ray.
/// </summary>
internal sealed class PhysicsWorld(World world)
{
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private static readonly Comparison<(Collider Trigger, Collider Other)> ListOrder = static (a, b) =>
        a.Trigger.SeenIndex != b.Trigger.SeenIndex ? a.Trigger.SeenIndex.CompareTo(b.Trigger.SeenIndex) : a.Other.SeenIndex.CompareTo(b.Other.SeenIndex);

    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private readonly List<Collider> changed = [];

    // The trigger volumes, in list order: all a changed volume that is no trigger can touch.
    private readonly List<Collider> triggers = [];

    // Where each of those was seen last, so that a moving volume passes them quickly.
    private readonly TriggerPlaces triggerPlaces = new();

    // For the volume passing the triggers, a bit for each trigger: those it overlaps, and those whose
    // object holds it.
    private ulong[] overlapping = [];
    private ulong[] held = [];

    // The objects whose volumes moved, turned on or off or changed since the last look, once each.
    private readonly List<GameObject> moved = [];

    // The pairs of trigger and volume that overlap are kept by object, both ways: on the trigger's
    // object (GameObject.TriggerPartners) and on the volume's (GameObject.TriggerHolders), so that a
    // moving volume asks its own short list which triggers it may be leaving, not every trigger.

    // The objects whose volumes went, while the physics step forgets them.
    private readonly HashSet<int> removed = [];
    private long checkedAt = -1;

    // Whether a body that is on may have a velocity or gravity: while none has, the step passes over
    // them all. A body left with a velocity when turned off, as a pooled one lies, is looked at again
    // once it is turned on.
    private bool bodiesMayMove;

    // Whether the trigger list and the volumes' places in the list must be found again.
    private bool layoutStale;

    public void Register(Collider collider)
    {
        colliders.Add(collider);
        collider.GameObject.Volumes++;
        NoteRelisted();
        NoteMoved(collider.GameObject);
    }

    /// <summary>The object, or one of its parents, moved, turned or turned on or off.</summary>
    public void NoteMoved(GameObject gameObject)
    {
        if (!gameObject.VolumesMoved)
        {
            gameObject.VolumesMoved = true;
            moved.Add(gameObject);
        }
    }

    /// <summary>A volume was added, or became a trigger or stopped being one: the trigger list must be found again.</summary>
    public void NoteRelisted() => layoutStale = true;

    public void Register(Rigidbody body)
    {
        bodies.Add(body);
        NoteBodyStirred();
    }

    /// <summary>A body was given a velocity or gravity, or turned on: the next step looks at the bodies again.</summary>
    public void NoteBodyStirred() => bodiesMayMove = true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step(float deltaTime)
    {
        if (bodiesMayMove)
        {
            MoveBodies(deltaTime);
        }

        ReportTriggers(world.Changes);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MoveBodies(float deltaTime)
    {
        bodiesMayMove = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            // A body at rest, as nearly all are, goes nowhere whatever its object's state; one switched
            // off itself, as pooled ones lie, is passed over without finding its world state.
            var body = bodies[i];
            if ((!body.UseGravity && body.Velocity == Vector3.Zero) || !body.GameObject.ActiveSelf || !body.IsAlive || !body.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            bodiesMayMove = true;

            if (body.UseGravity)
            {
                body.Velocity += Rigidbody.Gravity * deltaTime;
            }

            if (body.Velocity != Vector3.Zero)
            {
                body.GameObject.Position += body.Velocity * deltaTime;
            }
        }
    }

    /// <summary>The nearest live, non-trigger volume hit by the ray.</summary>
    public Collider? Pick(Ray ray)
    {
        Collider? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || !collider.IsLive)
            {
                continue;
            }

            var distance = collider.Raycast(ray);
            if (distance < nearestDistance)
            {
                nearestDistance = distance.Value;
                nearest = collider;
            }
        }

        return nearest;
    }

    public void Compact()
    {
        // The contacts of a volume that goes are forgotten with it.
        removed.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.IsAlive)
            {
                removed.Add(collider.GameObject.InstanceId);
            }
        }

        if (removed.Count > 0)
        {
            Predicate<GameObject> went = partner => removed.Contains(partner.InstanceId);
            foreach (var collider in colliders)
            {
                var gameObject = collider.GameObject;
                if (removed.Contains(gameObject.InstanceId))
                {
                    gameObject.TriggerPartners?.Clear();
                    gameObject.TriggerHolders?.Clear();
                }
                else
                {
                    gameObject.TriggerPartners?.RemoveAll(went);
                    gameObject.TriggerHolders?.RemoveAll(went);
                }
            }

            colliders.RemoveAll(static c => !c.IsAlive);

            // The lists of the last step are made anew at the next one; kept, they would hold the
            // volumes that went, and a whole unloaded scene through them.
            triggers.Clear();
            changed.Clear();
            entered.Clear();
            layoutStale = true;
            ForgetMovedThatWent();
            CountContacts();
        }

        bodies.RemoveAll(static b => !b.IsAlive);
    }

    /// <summary>
    /// Reports the contacts that began since the last step. Only a volume that moved, turned on or off
    /// or changed shape can begin or end a contact, so only pairs with such a volume are looked at;
    /// a step in which no volume changed costs nothing, whatever else moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReportTriggers(long changes)
    {
        if (moved.Count == 0)
        {
            return;
        }

        FindChanged(changes);
        checkedAt = changes;
        entered.Clear();
        foreach (var volume in changed)
        {
            if (volume.IsTrigger)
            {
                TouchAll(volume);
                continue;
            }

            PassTriggers(volume);
        }

        // In the order a look at every pair would report them: by trigger, then by the volume entering.
        entered.Sort(ListOrder);
        foreach (var (trigger, other) in entered)
        {
            if (!trigger.IsAlive)
            {
                continue;
            }

            var components = trigger.GameObject.ComponentList;
            var count = components.Length;
            for (var i = 0; i < count; i++)
            {
                if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
                {
                    behaviour.OnTriggerEnter(other);
                }
            }
        }
    }

    /// <summary>
    /// A changed volume that is no trigger against the triggers, in list order. Only a trigger it
    /// overlaps, or one whose object holds it and that it may be leaving, can begin or end a contact;
    /// the others are passed over on their places alone. Whether an object holds the volume changes
    /// only as one of its own triggers touches it, so the bits of its later triggers follow each touch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PassTriggers(Collider volume)
    {
        triggerPlaces.FindOverlapping(volume.SeenBounds, overlapping);

        // A volume never held has no list of holders yet; one that a touch in this pass makes is first
        // read in the next pass.
        var holders = volume.GameObject.TriggerHolders;
        Array.Clear(held);
        if (holders is not null)
        {
            foreach (var holder in holders)
            {
                MarkHeld(holder, -1, true);
            }
        }

        for (var word = 0; word < overlapping.Length; word++)
        {
            var bits = overlapping[word] | held[word];
            while (bits != 0)
            {
                var bit = BitOperations.TrailingZeroCount(bits);
                var slot = (word << 6) + bit;
                var trigger = triggers[slot];
                var holds = Touch(trigger, volume);

                // Only an object with more than one volume can have a trigger later in the list.
                if (holders is not null && trigger.GameObject.Volumes > 1)
                {
                    MarkHeld(trigger.GameObject, slot, holds);
                }

                bits = (overlapping[word] | held[word]) & ~((2UL << bit) - 1);
            }
        }
    }

    /// <summary>Sets or clears the bits of the object's triggers listed after <paramref name="after"/>.</summary>
    private void MarkHeld(GameObject holder, int after, bool holds)
    {
        var components = holder.ComponentList;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is not Collider volume)
            {
                continue;
            }

            var slot = volume.TriggerSlot;
            if (slot > after && slot < triggers.Count && triggers[slot] == volume)
            {
                if (holds)
                {
                    held[slot >> 6] |= 1UL << slot;
                }
                else
                {
                    held[slot >> 6] &= ~(1UL << slot);
                }
            }
        }
    }

    /// <summary>A changed trigger against every other volume, both ways where the other is a trigger too.</summary>
    private void TouchAll(Collider trigger)
    {
        foreach (var other in colliders)
        {
            if (other == trigger)
            {
                continue;
            }

            Touch(trigger, other);
            if (other.IsTrigger)
            {
                Touch(other, trigger);
            }
        }
    }

    /// <summary>The volumes that changed since the last step, with what they look like now.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindChanged(long changes)
    {
        changed.Clear();
        if (layoutStale)
        {
            FindTriggers();
        }

        foreach (var gameObject in moved)
        {
            gameObject.VolumesMoved = false;
            var components = gameObject.ComponentList;
            for (var i = 0; i < components.Length; i++)
            {
                if (components[i] is Collider collider)
                {
                    Look(collider, changes);
                }
            }
        }

        moved.Clear();
    }

    private void FindTriggers()
    {
        layoutStale = false;
        triggers.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            collider.SeenIndex = i;
            if (collider.IsTrigger)
            {
                collider.TriggerSlot = triggers.Count;
                triggers.Add(collider);
            }
        }

        triggerPlaces.Reset(triggers.Count);
        for (var i = 0; i < triggers.Count; i++)
        {
            triggerPlaces.Set(i, triggers[i].SeenBounds);
        }

        var words = TriggerPlaces.WordsFor(triggers.Count);
        if (overlapping.Length != words)
        {
            overlapping = new ulong[words];
            held = new ulong[words];
        }
    }

    /// <summary>Objects that went with their volumes are off the list of those to look at.</summary>
    private void ForgetMovedThatWent()
    {
        foreach (var gameObject in moved)
        {
            if (!gameObject.IsAlive)
            {
                gameObject.VolumesMoved = false;
            }
        }

        moved.RemoveAll(static gameObject => !gameObject.IsAlive);
    }

    /// <summary>Notes the volume as changed when its place, presence or shape differs from what was seen last.</summary>
    private void Look(Collider collider, long changes)
    {
        if (collider.LastChange <= checkedAt && collider.SeenAt >= 0)
        {
            return;
        }

        var live = collider.IsLive;
        var bounds = live ? collider.WorldBounds : Bounds.Nowhere;
        if (collider.SeenAt < 0 || live != collider.SeenLive || bounds != collider.SeenBounds)
        {
            changed.Add(collider);
        }

        collider.SeenAt = changes;
        collider.SeenLive = live;
        collider.SeenBounds = bounds;
        if (collider.IsTrigger)
        {
            triggerPlaces.Set(collider.TriggerSlot, bounds);
        }
    }

    /// <summary>Counts again, object by object, the contacts that are left once volumes have gone.</summary>
    private void CountContacts()
    {
        foreach (var collider in colliders)
        {
            collider.GameObject.TriggerContacts = 0;
        }

        var counted = new HashSet<GameObject>();
        foreach (var collider in colliders)
        {
            var trigger = collider.GameObject;
            if (trigger.TriggerPartners is not { } partners || !counted.Add(trigger))
            {
                continue;
            }

            trigger.TriggerContacts += partners.Count;
            foreach (var partner in partners)
            {
                partner.TriggerContacts++;
            }
        }
    }

    /// <summary>
    /// Whether <paramref name="other"/> is in the trigger now; a contact that begins is noted for
    /// reporting. True when the trigger's object holds the other's object afterwards.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Touch(Collider trigger, Collider other)
    {
        // The bounds test first and here: it turns away nearly every pair a moving volume passes.
        var triggerBounds = trigger.SeenBounds;
        var otherBounds = other.SeenBounds;
        var overlaps = trigger.SeenLive && other.SeenLive && triggerBounds.Overlaps(otherBounds) && Overlap(trigger, triggerBounds, other, otherBounds);
        var triggerObject = trigger.GameObject;
        var otherObject = other.GameObject;

        // Most pairs never touch: a volume in no contact has none to end. Volumes of one object never touch.
        if ((!overlaps && (triggerObject.TriggerContacts == 0 || otherObject.TriggerContacts == 0)) || otherObject == triggerObject)
        {
            return false;
        }

        if (overlaps)
        {
            if (AddPartner(triggerObject, otherObject))
            {
                triggerObject.TriggerContacts++;
                otherObject.TriggerContacts++;
                entered.Add((trigger, other));
            }
        }
        else if (RemovePartner(triggerObject, otherObject))
        {
            triggerObject.TriggerContacts--;
            otherObject.TriggerContacts--;
        }

        return overlaps;
    }

    /// <summary>Notes the object as inside the trigger's object; false when it was already.</summary>
    private static bool AddPartner(GameObject trigger, GameObject other)
    {
        var partners = trigger.TriggerPartners ??= [];
        if (IndexOf(partners, other) >= 0)
        {
            return false;
        }

        partners.Add(other);
        (other.TriggerHolders ??= []).Add(trigger);
        return true;
    }

    /// <summary>Notes the object as out of the trigger's object; false when it was not in.</summary>
    private static bool RemovePartner(GameObject trigger, GameObject other)
    {
        if (trigger.TriggerPartners is not { } partners || IndexOf(partners, other) is var at && at < 0)
        {
            return false;
        }

        partners.RemoveAt(at);
        other.TriggerHolders!.RemoveAt(IndexOf(other.TriggerHolders, trigger));
        return true;
    }

    private static int IndexOf(List<GameObject> partners, GameObject other)
    {
        for (var i = 0; i < partners.Count; i++)
        {
            if (ReferenceEquals(partners[i], other))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Whether volumes with overlapping bounds overlap: boxes do; a sphere's bounds are its centre plus and minus its radius.</summary>
    private static bool Overlap(Collider a, Bounds aBounds, Collider b, Bounds bBounds)
    {
        if (a is SphereCollider && b is SphereCollider)
        {
            var reach = Radius(aBounds) + Radius(bBounds);
            return Vector3.DistanceSquared(Centre(aBounds), Centre(bBounds)) <= reach * reach;
        }

        if (a is SphereCollider)
        {
            return SphereTouchesBox(aBounds, bBounds);
        }

        return b is not SphereCollider || SphereTouchesBox(bBounds, aBounds);
    }

    private static bool SphereTouchesBox(Bounds sphere, Bounds box)
    {
        var centre = Centre(sphere);
        var radius = Radius(sphere);
        return Vector3.DistanceSquared(box.ClosestPoint(centre), centre) <= radius * radius;
    }

    private static Vector3 Centre(Bounds bounds) => (bounds.Min + bounds.Max) / 2f;

    private static float Radius(Bounds sphere) => (sphere.Max.X - sphere.Min.X) / 2f;
}
