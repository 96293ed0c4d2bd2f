/*
 * Pins the order of work inside one World.Step by having each phase append to a shared log and
 * comparing the whole list. Probe callbacks supply the updates, the two coroutine helpers supply
 * the sequence and end-of-frame phases, and the delegate given to Step stands for the draw. The
 * scene-load tests use the same log to show that a requested load waits until the frame is over,
 * while an immediate one is rejected.
 */
using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;

namespace Sixfold.Engine.Tests;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_updates_then_sequences_then_tweens_then_the_draw_then_end_of_frame_waits()
    {
        var log = new List<string>();
        GameObject mover = null!;
        // The tween starts at X = 0, so a positive X means that it has already advanced in this
        // frame; this is how the log reveals where tweens run without a callback of their own.
        string Where() => mover.Position.X > 0f ? "moved" : "still";
        using var run = TestScene.Run(() =>
        {
            mover = new GameObject("mover");
            var probe = mover.AddComponent<Probe>();
            probe.WhenAwake = p =>
            {
                Tween.Move(mover, new Vector3(10f, 0f, 0f), 1f, Ease.Linear);
                p.StartCoroutine(EveryFrame(() => log.Add("sequence " + Where())));
                p.StartCoroutine(EveryEndOfFrame(() => log.Add("end of frame " + Where())));
            };
            probe.WhenUpdated = _ => log.Add("update " + Where());
        });

        run.World.Step(run.FrameTime, () => log.Add("draw " + Where()));

        Assert.Equal(["update still", "sequence still", "draw moved", "end of frame moved"], log);
    }

    [Fact]
    public void A_scene_load_asked_for_during_a_frame_happens_at_its_end()
    {
        var log = new List<string>();
        using var run = new Testing.HeadlessRunner(world =>
        {
            world.RegisterScene(0, () =>
            {
                var probe = new GameObject("old").AddComponent<Probe>();
                probe.WhenAwake = p => p.StartCoroutine(EveryEndOfFrame(() => log.Add("end of frame")));
                probe.WhenUpdated = p =>
                {
                    // The load is only requested here, so the old object must still be alive on
                    // the next line and through the draw and end-of-frame wait.
                    Scenes.Load(1);
                    log.Add(p.IsAlive ? "load asked, old still here" : "old gone at once");
                };
                probe.WhenDestroyed = _ => log.Add("old destroyed");
            });
            world.RegisterScene(1, () =>
            {
                var probe = new GameObject("new").AddComponent<Probe>();
                probe.WhenAwake = _ => log.Add("new awake");
                probe.WhenUpdated = _ => log.Add("new update");
            });
        });

        run.World.Step(run.FrameTime, () => log.Add("draw"));
        // The swap belongs to the first step: scene 1 is already loaded before the second step
        // gives its probe an update.
        Assert.Equal(1, run.World.LoadedSceneIndex);
        run.Step();

        Assert.Equal(["load asked, old still here", "draw", "end of frame", "old destroyed", "new awake", "new update"], log);
    }

    [Fact]
    public void Loading_a_scene_at_once_in_the_middle_of_a_frame_is_refused()
    {
        // The exception raised inside the update callback has to travel out through Step for the
        // assertion to see it.
        using var run = TestScene.Run(() => new GameObject("loader").AddComponent<Probe>().WhenUpdated = _ => Engine.World.Current.LoadScene(0));

        Assert.Throws<InvalidOperationException>(() => run.Step());
    }

    private static IEnumerator EveryFrame(Action step)
    {
        while (true)
        {
            // Yielding before the action means that starting the coroutine logs nothing; the first
            // entry comes when the frame resumes it.
            yield return null;
            step();
        }
    }

    private static IEnumerator EveryEndOfFrame(Action step)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            step();
        }
    }
}
