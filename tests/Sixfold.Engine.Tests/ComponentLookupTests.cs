/*
 * Checks which component GetComponent returns when several on one object match the type asked for,
 * by comparing its answers with positions in the object's component list.
 */
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class ComponentLookupTests
{
    [Fact]
    public void A_lookup_finds_the_first_component_of_the_type_or_of_a_type_derived_from_it()
    {
        GameObject holder = null!;
        using var run = TestScene.Run(() =>
        {
            holder = new GameObject("holder");
            // The order matters: both colliders match Collider, and only the box, added first, may
            // be returned for it.
            holder.AddComponent<Counter>();
            holder.AddComponent<BoxCollider>();
            holder.AddComponent<Probe>();
            holder.AddComponent<SphereCollider>();
        });

        var components = holder.ComponentList;
        Assert.Same(components[0], holder.GetComponent<Counter>());
        Assert.Same(components[1], holder.GetComponent<BoxCollider>());
        Assert.Same(components[1], holder.GetComponent<Collider>());
        // Finds the Probe at index 2, past the Counter and the box, which are no Behaviours.
        Assert.Same(components[2], holder.GetComponent<Behaviour>());
        Assert.Same(components[3], holder.GetComponent<SphereCollider>());
        Assert.Same(components[0], holder.GetComponent<Component>());
        // A lookup without a match gives null rather than throwing.
        Assert.Null(new GameObject("bare").GetComponent<Probe>());
    }
}
