/*
 * Checks the pool's two ways of handing out objects: GetPooledObjectAdd rotates through a fixed
 * set and may return one still in use, while GetPooledObject takes one out until AddObject gives
 * it back, and builds another when none is left. PoolScene gives each test its own headless world
 * with a pool of one Coin and a pool of three Stars; the test disposes the runner.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Core;

namespace Sixfold.Game.Tests.Core;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// Indexes into the pools list, so they must follow the order in which PoolScene fills it.
    /// </summary>
    private const int Single = 0;
    private const int Three = 1;

    [Fact]
    public void Start_up_builds_each_pool_of_inactive_clones_under_a_parent_named_after_its_template()
    {
        using var runner = PoolScene(out var pool);

        // The root that holds the clones is not the "ObjectPool manager" object that carries the
        // component. Its children follow the order of the pools, so child 1 is the parent of the
        // Stars.
        var root = Assert.Single(runner.World.Roots, r => r.Name == "ObjectPool");
        Assert.Equal(["Coin", "Star"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.Equal(3, pool.pools[Three].pooledObjects.Count);
        Assert.Same(root.GetChild(1), pool.pools[Three].objectParent);
        Assert.All(pool.pools[Three].pooledObjects, clone =>
        {
            Assert.False(clone.ActiveSelf);
            Assert.Same(root.GetChild(1), clone.Parent);
        });
    }

    [Fact]
    public void A_rotating_take_on_a_pool_of_one_hands_out_the_same_active_object_at_the_last_position()
    {
        using var runner = PoolScene(out var pool);

        var first = pool.GetPooledObjectAdd(Single, new Vector3(1f, 2f, 3f));
        var second = pool.GetPooledObjectAdd(Single, new Vector3(4f, 5f, 6f));

        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(4f, 5f, 6f), second.Position);
        Assert.Single(pool.pools[Single].pooledObjects);
    }

    [Fact]
    public void Rotating_takes_hand_out_the_least_recently_used_object()
    {
        using var runner = PoolScene(out var pool);

        // Four takes from three objects, so the fourth comes round to the first again.
        var taken = Enumerable.Range(0, 4).Select(_ => pool.GetPooledObjectAdd(Three)).ToList();

        Assert.Equal(3, taken.Distinct().Count());
        Assert.Same(taken[0], taken[3]);
    }

    [Fact]
    public void A_given_back_object_is_inactive_and_handed_out_again()
    {
        using var runner = PoolScene(out var pool);

        var taken = pool.GetPooledObject(Single);
        Assert.True(taken.ActiveSelf);
        pool.AddObject(Single, taken);
        Assert.False(taken.ActiveSelf);

        Assert.Same(taken, pool.GetPooledObject(Single, Vector3.One, new Vector3(0f, 90f, 0f)));
        Assert.Equal(Vector3.One, taken.Position);
        // A turn of 90 degrees about Y carries the X axis (1, 0, 0) to (0, 0, -1), compared to
        // four decimals.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, taken.Rotation).Z, 4);
    }

    [Fact]
    public void A_plain_take_from_an_empty_pool_builds_one_more_from_the_template()
    {
        using var runner = PoolScene(out var pool);

        var taken = Enumerable.Range(0, 5).Select(_ => pool.GetPooledObject(Three)).ToList();

        Assert.Equal(5, taken.Distinct().Count());
        Assert.All(taken, t => Assert.True(t.ActiveInHierarchy));
        Assert.Equal("Star", taken[4].Name);
        Assert.Same(pool.pools[Three].objectParent, taken[4].Parent);
        // Five takes from a pool of three build two more.
        Assert.Equal(2, pool.GrownCount);
    }

    private static HeadlessRunner PoolScene(out ObjectPool pool)
    {
        // A lambda cannot capture an out parameter, so a local carries the pool out. The scene is
        // built while the runner is constructed, so the local is set before it is read.
        ObjectPool? built = null;
        var runner = new HeadlessRunner(world => world.RegisterScene(0, () =>
        {
            built = new GameObject("ObjectPool manager").AddComponent<ObjectPool>();
            built.pools =
            [
                new ObjectPool.Pool { objectPrefab = new Template("Coin", () => new GameObject("Coin")), poolSize = 1 },
                new ObjectPool.Pool { objectPrefab = new Template("Star", () => new GameObject("Star")), poolSize = 3 },
            ];
        }));
        pool = built!;
        return runner;
    }
}
