using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Runtime;

/// <summary>
/// Runs the behaviours' lifecycle steps: start-up after the whole build, activation and deactivation,
/// the first-frame step, frame updates in scene order and destruction.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private readonly List<Behaviour> behaviours = [];

    // The same behaviours, in the same order, cut down to what each pass of a frame looks at: those
    // that have not had their first-frame step, and those whose type has a frame update at all.
    private readonly List<Behaviour> unstarted = [];
    private readonly UpdateRoster updaters = new();
    private readonly List<Behaviour> pendingAwake = [];

    // Where each outermost build's behaviours begin in pendingAwake. A build can start inside the
    // start-up step of an earlier one (a template made in Awake); it wakes only its own behaviours,
    // so the earlier build's remaining ones keep their order after it.
    private readonly Stack<int> buildStarts = [];
    private int buildDepth;
    private bool hasDestroyed;

    // How many times a behaviour not yet started may have become ready for its first-frame step:
    // added, woken, enabled, or turned on with its object. Being disabled, turned off, destroyed or
    // started readies nobody, nor does turning on one that has started: those are the most frequent.
    private long readyings;

    // The count of those when the waiting list was last found to hold nobody ready to start.
    private long unstartedSettledAt = -1;

    /// <summary>A behaviour was enabled or disabled.</summary>
    public void OnEnabledChanged(Behaviour behaviour)
    {
        if (behaviour.Enabled)
        {
            NoteTurnedOn(behaviour);
        }
        else
        {
            updaters.NoteStop();
        }
    }

    public void BeginBuild()
    {
        if (buildDepth++ == 0)
        {
            buildStarts.Push(pendingAwake.Count);
        }
    }

    public void EndBuild()
    {
        if (--buildDepth == 0)
        {
            FlushPendingAwake(buildStarts.Pop());
        }
    }

    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                behaviours.Add(behaviour);
                unstarted.Add(behaviour);
                updaters.NoteStop();
                readyings++;
                if (UpdatingTypes.GetOrAdd(behaviour.GetType(), HasFrameUpdate))
                {
                    updaters.Add(behaviour);
                }
                if (buildDepth > 0)
                {
                    pendingAwake.Add(behaviour);
                }
                else
                {
                    RunAwake(behaviour);
                }

                break;
            case Collider collider:
                world.Physics.Register(collider);
                break;
            case Rigidbody body:
                world.Physics.Register(body);
                break;
        }
    }

    public void OnActiveChanged(GameObject gameObject, bool wasActive)
    {
        var isActive = gameObject.ActiveInHierarchy;
        if (isActive != wasActive)
        {
            // The behaviours turned on with the object say themselves whether one may run or start.
            updaters.NoteStop();
            Propagate(gameObject, isActive);
        }
    }

    public void OnDestroyed(GameObject gameObject, bool wasActive)
    {
        hasDestroyed = true;
        updaters.NoteStop();
        var components = gameObject.ComponentList;
        var count = components.Length;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.Destroyed)
            {
                continue;
            }

            behaviour.Destroyed = true;
            world.Coroutines.StopOwnedBy(behaviour);
            if (!behaviour.Awoken)
            {
                continue;
            }

            if (wasActive && behaviour.Enabled)
            {
                behaviour.OnDisable();
            }

            behaviour.OnDestroy();
        }
    }

    /// <summary>Step 4 of a frame: first-frame steps, then frame updates, of the behaviours that existed when it began.</summary>
    public void RunUpdates()
    {
        if (readyings != unstartedSettledAt)
        {
            RunStarts();
        }

        updaters.RunUpdates();
    }

    /// <summary>Step 11: drops destroyed behaviours from the update list, between frames.</summary>
    public void Compact()
    {
        if (!hasDestroyed)
        {
            return;
        }

        hasDestroyed = false;
        var kept = 0;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!behaviours[i].Destroyed)
            {
                behaviours[kept++] = behaviours[i];
            }
        }

        behaviours.RemoveRange(kept, behaviours.Count - kept);
        updaters.RemoveDestroyed();
        unstarted.RemoveAll(static behaviour => behaviour.Destroyed);
        world.Coroutines.RemoveFinished();
        world.Physics.Compact();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunStarts()
    {
        var readyingsBefore = readyings;
        var count = unstarted.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var behaviour = unstarted[i];
            if (!behaviour.Started && behaviour.Awoken && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                updaters.NoteMayRun();
                behaviour.Start();
            }

            anyDone |= behaviour.Started || behaviour.Destroyed;
        }

        if (anyDone)
        {
            DropStarted(count);
        }

        if (readyings == readyingsBefore)
        {
            unstartedSettledAt = readyingsBefore;
        }
    }

    /// <summary>
    /// Takes the behaviours that have had their first-frame step (or were destroyed) off the first
    /// <paramref name="count"/> of the waiting list; those made by these steps stay, after the rest.
    /// </summary>
    private void DropStarted(int count)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = unstarted[i];
            if (!behaviour.Started && !behaviour.Destroyed)
            {
                unstarted[kept++] = behaviour;
            }
        }

        unstarted.RemoveRange(kept, count - kept);
    }

    /// <summary>Whether the behaviour's type has a frame update of its own; the base one does nothing.</summary>
    private static bool HasFrameUpdate(Type type) =>
        type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    private void FlushPendingAwake(int start)
    {
        try
        {
            for (var i = start; i < pendingAwake.Count; i++)
            {
                RunAwake(pendingAwake[i]);
            }
        }
        finally
        {
            pendingAwake.RemoveRange(start, pendingAwake.Count - start);
        }
    }

    private void RunAwake(Behaviour behaviour)
    {
        if (behaviour.Awoken || behaviour.Destroyed || !behaviour.IsAlive || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }

        behaviour.Awoken = true;
        readyings++;
        behaviour.Awake();
        if (behaviour.IsActiveAndEnabled)
        {
            behaviour.OnEnable();
        }
    }

    /// <summary>
    /// A behaviour was enabled or turned on with its object: a started one may run now, one not yet
    /// started may be ready for its first-frame step.
    /// </summary>
    private void NoteTurnedOn(Behaviour behaviour)
    {
        if (behaviour.Started)
        {
            updaters.NoteMayRun();
        }
        else
        {
            updaters.NoteStop();
            readyings++;
        }
    }

    private void Propagate(GameObject gameObject, bool active)
    {
        // Components added by these steps (an Awake that adds an AudioSource) had their own steps already.
        var components = gameObject.ComponentList;
        var count = components.Length;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (active && component is Rigidbody)
            {
                world.Physics.NoteBodyStirred();
            }

            if (component is not Behaviour behaviour || behaviour.Destroyed)
            {
                continue;
            }

            if (active)
            {
                NoteTurnedOn(behaviour);
                if (!behaviour.Awoken)
                {
                    if (buildDepth == 0)
                    {
                        RunAwake(behaviour);
                    }
                    else
                    {
                        // Activated while something is being built: it wakes with that build.
                        pendingAwake.Add(behaviour);
                    }
                }
                else if (behaviour.Enabled)
                {
                    behaviour.OnEnable();
                }
            }
            else
            {
                world.Coroutines.StopOwnedBy(behaviour);
                if (behaviour.Awoken && behaviour.Enabled)
                {
                    behaviour.OnDisable();
                }
            }
        }

        foreach (var child in gameObject.Children)
        {
            if (child.ActiveSelf && child.IsAlive)
            {
                Propagate(child, active);
            }
        }
    }
}
