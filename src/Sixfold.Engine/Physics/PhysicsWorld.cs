using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>
/// Step 2 of a frame: bodies move, and trigger volumes report the enabled volumes that began to
/// overlap them this frame. Also picks the nearest volume along a ray.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private HashSet<long> contacts = [];
    private HashSet<long> previousContacts = [];

    public void Register(Collider collider) => colliders.Add(collider);

    public void Register(Rigidbody body) => bodies.Add(body);

    public void Step(float deltaTime)
    {
        foreach (var body in bodies)
        {
            if (!body.IsAlive || !body.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (body.UseGravity)
            {
                body.Velocity += Rigidbody.Gravity * deltaTime;
            }

            if (body.Velocity != Vector3.Zero)
            {
                body.GameObject.Position += body.Velocity * deltaTime;
            }
        }

        ReportTriggers();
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
        colliders.RemoveAll(static c => !c.IsAlive);
        bodies.RemoveAll(static b => !b.IsAlive);
    }

    private void ReportTriggers()
    {
        (previousContacts, contacts) = (contacts, previousContacts);
        contacts.Clear();
        entered.Clear();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || !trigger.IsLive)
            {
                continue;
            }

            var triggerBounds = trigger.WorldBounds;
            foreach (var other in colliders)
            {
                if (other == trigger || other.GameObject == trigger.GameObject || !other.IsLive || !Overlap(trigger, triggerBounds, other))
                {
                    continue;
                }

                var key = ((long)trigger.GameObject.InstanceId << 32) | (uint)other.GameObject.InstanceId;
                if (contacts.Add(key) && !previousContacts.Contains(key))
                {
                    entered.Add((trigger, other));
                }
            }
        }

        foreach (var (trigger, other) in entered)
        {
            if (!trigger.IsAlive)
            {
                continue;
            }

            var components = trigger.GameObject.ComponentList;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
                {
                    behaviour.OnTriggerEnter(other);
                }
            }
        }
    }

    private static bool Overlap(Collider a, Bounds aBounds, Collider b)
    {
        if (a is SphereCollider sa && b is SphereCollider sb)
        {
            var reach = sa.WorldRadius + sb.WorldRadius;
            return Vector3.DistanceSquared(sa.WorldCenter, sb.WorldCenter) <= reach * reach;
        }

        if (a is SphereCollider sphere)
        {
            return SphereTouchesBox(sphere, b.WorldBounds);
        }

        if (b is SphereCollider otherSphere)
        {
            return SphereTouchesBox(otherSphere, aBounds);
        }

        return aBounds.Overlaps(b.WorldBounds);
    }

    private static bool SphereTouchesBox(SphereCollider sphere, Bounds box)
    {
        var center = sphere.WorldCenter;
        var radius = sphere.WorldRadius;
        return Vector3.DistanceSquared(box.ClosestPoint(center), center) <= radius * radius;
    }
}
