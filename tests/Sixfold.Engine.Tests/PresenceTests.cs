/*
 * Checks when objects and components stop counting as present, as seen through IsAlive and the
 * static search GameObject.FindFirst. Each test builds its scene in the callback given to
 * TestScene.Run and keeps the run in scope while it looks at the objects, because starting another
 * run makes the objects of the earlier one absent.
 */
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>The presence test and the scene search that singleton accessors rely on.</summary>
public sealed class PresenceTests
{
    [Fact]
    public void Destroyed_objects_their_children_and_their_components_count_as_absent()
    {
        GameObject parent = null!;
        using var run = TestScene.Run(() => parent = new GameObject("parent"));
        // The child is added after Run has returned, so the test also covers objects created
        // outside the build callback.
        var child = new GameObject("child", parent);
        var counter = child.AddComponent<Counter>();

        GameObject.Destroy(parent);

        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(counter.IsAlive);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(GameObject.FindFirst<Counter>());
        Assert.DoesNotContain(parent, run.World.Roots);
    }

    [Fact]
    public void Objects_of_an_engine_that_is_no_longer_running_count_as_absent()
    {
        Counter old = null!;
        using var first = TestScene.Run(() => old = new GameObject("old").AddComponent<Counter>());
        Assert.True(old.IsAlive);

        // The first run is not yet disposed here, so it is the start of the second one that makes
        // the old objects absent.
        using var second = TestScene.Run(() => new GameObject("new").AddComponent<Counter>());

        Assert.False(old.IsAlive);
        Assert.False(old.GameObject.IsAlive);
        Assert.NotSame(old, GameObject.FindFirst<Counter>());
    }

    [Fact]
    public void FindFirst_returns_the_first_carrier_in_scene_order_and_skips_destroyed_ones()
    {
        var carriers = new Dictionary<string, Counter>();
        void Carrier(GameObject gameObject) => carriers[gameObject.Name] = gameObject.AddComponent<Counter>();
        using var run = TestScene.Run(() =>
        {
            var empty = new GameObject("empty root");
            new GameObject("empty child", empty);
            var second = new GameObject("second root");
            var branch = new GameObject("branch", second);
            Carrier(new GameObject("grandchild", branch));
            Carrier(new GameObject("later child", second));
            Carrier(new GameObject("third root"));
        });

        // The order is depth first: "grandchild" lies deeper than "later child" and "third root"
        // but comes first, because its branch is searched to the end before its siblings.
        Assert.Same(carriers["grandchild"], GameObject.FindFirst<Counter>());
        GameObject.Destroy(carriers["grandchild"].GameObject);
        Assert.Same(carriers["later child"], GameObject.FindFirst<Counter>());
        // The parent is "second root", so its whole tree goes and only "third root" still carries
        // a Counter.
        GameObject.Destroy(carriers["later child"].GameObject.Parent);
        Assert.Same(carriers["third root"], GameObject.FindFirst<Counter>());
    }
}
