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
    private Bounds[] bounds = [];
    private bool[] live = [];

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
        var volumes = CacheLiveBounds();
        for (var t = 0; t < volumes; t++)
        {
            var trigger = colliders[t];
            if (!live[t] || !trigger.IsTrigger)
            {
                continue;
            }

            for (var o = 0; o < volumes; o++)
            {
                var other = colliders[o];
                if (o == t || !live[o] || other.GameObject == trigger.GameObject || !Overlap(trigger, bounds[t], other, bounds[o]))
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

    /// <summary>Which volumes take part this step and where they are, worked out once rather than once per pair.</summary>
    private int CacheLiveBounds()
    {
        var count = colliders.Count;
        if (bounds.Length < count)
        {
            Array.Resize(ref bounds, count * 2);
            Array.Resize(ref live, count * 2);
        }

        for (var i = 0; i < count; i++)
        {
            var collider = colliders[i];
            live[i] = collider.IsLive;
            if (live[i])
            {
                bounds[i] = collider.WorldBounds;
            }
        }

        return count;
    }

    /// <summary>Boxes by their bounds; a sphere's bounds are its centre plus and minus its radius.</summary>
    private static bool Overlap(Collider a, Bounds aBounds, Collider b, Bounds bBounds)
    {
        if (!aBounds.Overlaps(bBounds))
        {
            return false;
        }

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
