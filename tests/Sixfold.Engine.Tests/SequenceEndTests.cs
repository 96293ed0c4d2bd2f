/*
 * Checks that a coroutine ends for good when its object or a parent is destroyed or deactivated or
 * the scene reloads, and that an object kept on a load passes through a reload unchanged. The
 * build callback runs again on each reload, so variables it assigns then refer to new objects.
 * CountFrames never finishes on its own, so a count that stands still shows that the engine ended
 * the sequence.
 */
using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>Sequences end with their object and with a scene reload; objects kept on a load keep their state.</summary>
public sealed class SequenceEndTests
{
    public enum Ending
    {
        DestroyObject,
        DestroyParent,
        DeactivateObject,
        DeactivateParent,
        ReloadScene,
    }

    [Theory]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyParent)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.ReloadScene)]
    public void A_sequence_ends_with_its_object_and_with_a_reload(Ending ending)
    {
        GameObject parent = null!;
        Probe owner = null!;
        using var run = TestScene.Run(() =>
        {
            parent = new GameObject("parent");
            owner = new GameObject("owner", parent).AddComponent<Probe>();
        });
        var steps = 0;
        owner.StartCoroutine(CountFrames(() => steps++));
        run.Step(3);
        // The first step runs inside StartCoroutine and the three frames add one each, which makes
        // 4.
        Assert.Equal(4, steps);

        switch (ending)
        {
            case Ending.DestroyObject:
                GameObject.Destroy(owner.GameObject);
                break;
            case Ending.DestroyParent:
                GameObject.Destroy(parent);
                break;
            case Ending.DeactivateObject:
                owner.GameObject.SetActive(false);
                break;
            case Ending.DeactivateParent:
                parent.SetActive(false);
                break;
            case Ending.ReloadScene:
                Scenes.Load(0);
                break;
        }

        // The count is taken one frame after the ending, so the test leaves open whether that
        // frame still runs a step.
        run.Step();
        var stepsWhenEnded = steps;
        // Activating the objects again must not wake the old sequence; it has ended and is not
        // merely paused.
        if (ending is Ending.DeactivateObject or Ending.DeactivateParent)
        {
            owner.GameObject.SetActive(true);
            parent.SetActive(true);
        }

        run.Step(5);

        Assert.Equal(stepsWhenEnded, steps);
        Assert.Equal(0, run.World.RunningSequences);
    }

    [Fact]
    public void An_object_kept_on_scene_load_survives_a_reload_with_its_state_while_the_rest_is_built_afresh()
    {
        GameObject? keeper = null;
        var builtOthers = new List<GameObject>();
        var keeperAwakes = 0;
        var keeperDestroyed = false;
        using var run = TestScene.Run(() =>
        {
            builtOthers.Add(new GameObject("level"));
            // The callback runs again on the reload, and without this check it would build a
            // second keeper and point the variable at that one.
            if (keeper is null)
            {
                keeper = new GameObject("keeper");
                keeper.AddComponent<Counter>().Value = 5;
                var probe = keeper.AddComponent<Probe>();
                // The hook is set after AddComponent, so the expected count of 1 relies on Awake
                // running later than this line.
                probe.WhenAwake = p => keeperAwakes++;
                probe.WhenDestroyed = _ => keeperDestroyed = true;
                new GameObject("keeper's child", keeper);
                keeper.KeepOnSceneLoad();
            }
        });
        // The build never sets this position, so finding it after the reload shows that the object
        // was kept and not built again.
        keeper!.Position = new System.Numerics.Vector3(1f, 2f, 3f);

        Scenes.Load(0);
        run.Step();

        Assert.True(keeper.IsAlive);
        Assert.Equal(5, keeper.GetComponent<Counter>()!.Value);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), keeper.Position);
        Assert.True(keeper.GetChild(0).IsAlive);
        Assert.Equal(1, keeperAwakes);
        Assert.False(keeperDestroyed);
        Assert.Equal(2, builtOthers.Count);
        Assert.False(builtOthers[0].IsAlive);
        Assert.True(builtOthers[1].IsAlive);
        // The search must still reach the kept object in the reloaded scene and return the same
        // component instance.
        Assert.Same(keeper.GetComponent<Counter>(), GameObject.FindFirst<Counter>());
    }

    private static IEnumerator CountFrames(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
