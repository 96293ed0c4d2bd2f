using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;

namespace Sixfold.Engine.Tests;

/// <summary>
/// A scene load leaves the old scene to the collector at once: a scene that stays reachable is carried
/// into the older generations, and the collections that follow cost the more for it.
/// </summary>
public sealed class SceneReleaseTests
{
    [Fact]
    public void Nothing_the_engine_keeps_holds_an_unloaded_scene_whatever_ran_in_it()
    {
        var built = new List<WeakReference>();
        using var run = TestScene.Run(() => BuildBusyScene(built));
        run.Step(5);
        Assert.Equal(1, run.World.RunningSequences);
        Assert.Equal(1, run.World.RunningTweens);

        Scenes.Load(0);
        run.Step();

        // Each of them alone: the scene load also cuts the links between the old scene's objects.
        Assert.Equal(6, built.Count);
        Assert.All(built[..3], reference => Assert.False(StaysReachable(reference), reference.Target?.ToString()));
    }

    // Everything that the engine lists while a scene plays: an update, a sequence waiting, a tween, a
    // trigger entered by a moving volume, and a save asked for whose content reads the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BuildBusyScene(List<WeakReference> built)
    {
        var holder = new GameObject("holder");
        holder.AddComponent<BoxCollider>().IsTrigger = true;
        var mover = new GameObject("mover", holder);
        mover.Position = new Vector3(3f, 0f, 0f);
        mover.AddComponent<BoxCollider>();
        var probe = holder.AddComponent<Probe>();
        probe.WhenUpdated = _ => { };
        probe.WhenStarted = started =>
        {
            started.StartCoroutine(WaitLong());
            Tween.Move(mover, Vector3.Zero, 60f);
            started.GameObject.World.Saves.Mark("scene.json", () => SaveContent.Of(started.GameObject.Name));
        };
        built.Add(new WeakReference(holder));
        built.Add(new WeakReference(mover));
        built.Add(new WeakReference(probe));
    }

    private static IEnumerator WaitLong()
    {
        yield return new WaitForSeconds(60f);
    }

    private static bool StaysReachable(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }
}
