/*
 * Pins down when the engine runs a behaviour's awake, enable, start and update steps, and what
 * happens when objects are added, moved, switched or destroyed in the middle of a loop. Most tests
 * build a scene in the callback of TestScene.Run, hang recording delegates on Probe components,
 * step frames by hand and compare the record with an exact sequence. Frame numbers in the
 * expectations come from Time.FrameCount, which reads 1 in the first stepped frame. The enums name
 * the theories' cases, and a switch in each theory turns the case into a scene change.
 */
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>Start-up and first-frame steps, and changes to the scene while the engine loops over it.</summary>
public sealed class LifecycleTests
{
    /// <summary>
    /// The way the sleeping object first becomes active. With ItsParent the object's own flag stays
    /// on and just the parent is inactive, so the start-up step has to follow the state inherited
    /// from above.
    /// </summary>
    public enum Activation
    {
        ItselfInAFrame,
        ItsParent,
        InsideATemplateBuild,
        ItselfWithAwakeAddingAComponent,
    }

    public enum Switch
    {
        Enabled,
        Itself,
        ItsParent,
    }

    /// <summary>
    /// What the body of the loop does to the list it is looping over: the first two shrink it at
    /// each visit, the last one grows it.
    /// </summary>
    public enum ChildChange
    {
        Reparent,
        Destroy,
        AddSibling,
    }

    [Fact]
    public void Start_up_steps_run_after_the_whole_scene_is_built_in_build_order()
    {
        var log = new List<string>();
        // Instantiated from inside the first probe's awake, so its own awake has to finish before
        // Instantiate returns; that puts "spawned" between "first" and "first done".
        var template = new Template("spawned", () =>
        {
            var spawned = new GameObject("spawned");
            spawned.AddComponent<Probe>().WhenAwake = _ => log.Add("spawned");
            return spawned;
        });
        GameObject? last = null;
        using var run = TestScene.Run(() =>
        {
            var first = new GameObject("first").AddComponent<Probe>();
            first.WhenAwake = _ =>
            {
                // The closure reads last when awake runs, not when it is assigned. It stays null
                // until the third object is made, so an awake that came too early would log the
                // other text and fail the comparison.
                log.Add(last is null ? "first, before the scene was whole" : "first");
                template.Instantiate();
                log.Add("first done");
            };
            var second = new GameObject("second");
            second.AddComponent<Probe>().WhenAwake = _ => log.Add("second");
            last = new GameObject("third", second);
            last.AddComponent<Probe>().WhenAwake = _ => log.Add("third");
        });

        Assert.Equal(["first", "spawned", "first done", "second", "third"], log);
    }

    [Theory]
    [InlineData(Activation.ItselfInAFrame)]
    [InlineData(Activation.ItsParent)]
    [InlineData(Activation.InsideATemplateBuild)]
    [InlineData(Activation.ItselfWithAwakeAddingAComponent)]
    public void An_object_added_inactive_runs_its_start_up_step_when_first_activated(Activation activation)
    {
        GameObject parent = null!;
        GameObject sleeper = null!;
        var awakes = 0;
        var enables = 0;
        using var run = TestScene.Run(() =>
        {
            parent = new GameObject("parent");
            sleeper = new GameObject("sleeper", parent);
            (activation == Activation.ItsParent ? parent : sleeper).SetActive(false);
            // The object is already inactive here, by itself or through its parent, so adding the
            // probe must not wake it. That leaves time to set the delegates below before the first
            // activation.
            var probe = sleeper.AddComponent<Probe>();
            probe.WhenAwake = p =>
            {
                awakes++;
                if (activation == Activation.ItselfWithAwakeAddingAComponent)
                {
                    // Grows the object's component list while its start-up is under way; the probe
                    // must still wake just once.
                    p.GameObject.AddComponent<Counter>();
                }
            };
            probe.WhenEnabled = _ => enables++;
        });
        run.Step();
        Assert.Equal(0, awakes);

        switch (activation)
        {
            case Activation.ItsParent:
                parent.SetActive(true);
                break;
            case Activation.InsideATemplateBuild:
                TestScene.Build(() =>
                {
                    // Activates an object that already existed before this build. Its awake must
                    // have run by the time Build returns, as no frame is stepped before the count
                    // is checked.
                    sleeper.SetActive(true);
                    return new GameObject("built");
                });
                break;
            default:
                sleeper.SetActive(true);
                break;
        }

        Assert.Equal(1, awakes);
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        Assert.Equal(1, awakes);
        // Enabling repeats where awake does not: once for the first activation, once for the off
        // and on just above.
        Assert.Equal(2, enables);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_also_for_objects_made_during_a_frame()
    {
        var log = new List<string>();
        using var run = TestScene.Run(() =>
        {
            var maker = new GameObject("maker").AddComponent<Probe>();
            maker.WhenStarted = _ => log.Add("maker start");
            maker.WhenUpdated = _ =>
            {
                log.Add("maker update " + Timing.Time.FrameCount);
                // Makes the object in one frame only, so the log holds a single awake and start
                // for it over the three steps.
                if (Timing.Time.FrameCount == 1)
                {
                    TestScene.Build(() =>
                    {
                        var made = new GameObject("made");
                        var probe = made.AddComponent<Probe>();
                        probe.WhenAwake = _ => log.Add("made awake");
                        probe.WhenStarted = _ => log.Add("made start");
                        probe.WhenUpdated = _ => log.Add("made update " + Timing.Time.FrameCount);
                        return made;
                    });
                }
            };
        });

        run.Step(3);

        // The object made in frame 1 wakes and starts within that frame, but its first update
        // comes in frame 2.
        Assert.Equal(
            ["maker start", "maker update 1", "made awake", "made start", "maker update 2", "made update 2", "maker update 3", "made update 3"],
            log);
    }

    [Theory]
    [InlineData(Switch.Enabled)]
    [InlineData(Switch.Itself)]
    [InlineData(Switch.ItsParent)]
    public void A_behaviour_switched_off_and_on_updates_in_exactly_the_frames_it_is_on(Switch how)
    {
        Probe target = null!;
        var updates = new List<int>();
        // Called both from the switcher's update, in the middle of a frame, and from the test
        // between two frames.
        void Turn(bool on)
        {
            switch (how)
            {
                case Switch.Enabled:
                    target.Enabled = on;
                    break;
                case Switch.Itself:
                    target.GameObject.SetActive(on);
                    break;
                case Switch.ItsParent:
                    target.GameObject.Parent!.SetActive(on);
                    break;
            }
        }

        using var run = TestScene.Run(() =>
        {
            // The switcher comes first in scene order, so what it does in a frame shows in the same frame.
            var switcher = new GameObject("switcher").AddComponent<Probe>();
            switcher.WhenUpdated = _ =>
            {
                switch (Timing.Time.FrameCount)
                {
                    case 2:
                        Turn(false);
                        break;
                    case 4:
                        Turn(true);
                        break;
                }
            };
            new GameObject("others").AddComponent<Probe>();
            target = new GameObject("target", new GameObject("parent")).AddComponent<Probe>();
            target.WhenUpdated = _ => updates.Add(Timing.Time.FrameCount);
        });

        run.Step(4);
        Turn(false);
        run.Step();
        Turn(true);
        run.Step();

        // Frame 1 runs; in frame 2 the switcher turns the target off before its turn; 3 is off; in
        // 4 it is back on before its turn; 5 is off and 6 on through the calls between steps.
        Assert.Equal([1, 4, 6], updates);
    }

    [Fact]
    public void Objects_added_and_destroyed_during_the_update_loop_are_safe()
    {
        var updates = new List<string>();
        Probe? doomed = null;
        using var run = TestScene.Run(() =>
        {
            var adder = new GameObject("adder").AddComponent<Probe>();
            adder.WhenUpdated = _ =>
            {
                updates.Add("adder");
                // The adder precedes the doomed object in scene order, so destroying it in frame 1
                // must cancel the update it was still due in that frame. Frames 2 and 3 repeat the
                // call on an object already destroyed.
                GameObject.Destroy(doomed?.GameObject);
                for (var i = 0; i < 20; i++)
                {
                    new GameObject("added").AddComponent<Probe>();
                }
            };
            doomed = new GameObject("doomed").AddComponent<Probe>();
            doomed.WhenUpdated = _ => updates.Add("doomed");
        });

        run.Step(3);

        Assert.Equal(["adder", "adder", "adder"], updates);
        // The adder plus 3 frames of 20 added objects makes 61; the doomed one no longer counts.
        Assert.Equal(61, run.World.Roots.Count);
    }

    [Theory]
    [InlineData(ChildChange.Reparent, 0)]
    [InlineData(ChildChange.Destroy, 0)]
    [InlineData(ChildChange.AddSibling, 8)]
    public void A_loop_over_children_visits_each_child_once_while_the_children_change(ChildChange change, int childrenAfter)
    {
        GameObject parent = null!;
        GameObject elsewhere = null!;
        using var run = TestScene.Run(() =>
        {
            parent = new GameObject("parent");
            elsewhere = new GameObject("elsewhere");
            for (var i = 0; i < 4; i++)
            {
                new GameObject("child " + i, parent);
            }
        });

        var visited = new List<string>();
        foreach (var child in parent.Children)
        {
            visited.Add(child.Name);
            switch (change)
            {
                case ChildChange.Reparent:
                    child.SetParent(elsewhere);
                    break;
                case ChildChange.Destroy:
                    GameObject.Destroy(child);
                    break;
                case ChildChange.AddSibling:
                    // If the loop also visited new siblings, each visit would add another and it
                    // would never end. With four visits the parent goes from 4 children to 8.
                    new GameObject("sibling", parent);
                    break;
            }
        }

        Assert.Equal(["child 0", "child 1", "child 2", "child 3"], visited);
        // No frame is stepped before this check, so moved and destroyed children must leave the
        // parent's count at once.
        Assert.Equal(childrenAfter, parent.ChildCount);
    }

    [Fact]
    public void The_behaviours_of_an_unloaded_scene_are_not_kept_alive_by_the_frame()
    {
        var oldScene = new List<WeakReference>();
        // Uses the runner directly because two scenes have to be registered, one to replace the
        // other.
        using var run = new Testing.HeadlessRunner(world =>
        {
            world.RegisterScene(0, () =>
            {
                for (var i = 0; i < 10; i++)
                {
                    // Keeps only a weak reference and no local, so the test itself does not hold
                    // the behaviour alive.
                    oldScene.Add(new WeakReference(new GameObject("old " + i).AddComponent<Probe>()));
                }
            });
            world.RegisterScene(1, () => new GameObject("new").AddComponent<Probe>());
        });

        // Runs frames over the old behaviours first, so that whatever the engine's loop remembers
        // of them is filled before the scene changes.
        run.Step(2);
        run.World.LoadScene(1);
        run.Step(2);
        GC.Collect();
        // Finalizers may release further objects, which the second collection then picks up.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The runner is still in use until the method ends, so a reference left in its world would
        // keep a target alive and fail here.
        Assert.All(oldScene, reference => Assert.False(reference.IsAlive));
    }
}
