using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Runtime;

/// <summary>
/// Runs the behaviours' lifecycle steps: start-up after the whole build, activation and deactivation,
/// the first-frame step, frame updates in scene order and destruction.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> pendingAwake = [];
    private int buildDepth;
    private int flushNesting;
    private bool hasDestroyed;

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        buildDepth--;
        if (buildDepth == 0)
        {
            FlushPendingAwake();
        }
    }

    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Behaviour behaviour:
                behaviours.Add(behaviour);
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
            Propagate(gameObject, isActive);
        }
    }

    public void OnDestroyed(GameObject gameObject, bool wasActive)
    {
        hasDestroyed = true;
        foreach (var component in gameObject.ComponentList)
        {
            if (component is not Behaviour behaviour || behaviour.Destroyed)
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
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.Started && behaviour.Awoken && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                behaviour.Start();
            }
        }

        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                behaviour.Update();
            }
        }
    }

    /// <summary>Drops destroyed behaviours from the update list; done between frames.</summary>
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
        world.Physics.Compact();
    }

    private void FlushPendingAwake()
    {
        flushNesting++;
        try
        {
            for (var i = 0; i < pendingAwake.Count; i++)
            {
                RunAwake(pendingAwake[i]);
            }
        }
        finally
        {
            flushNesting--;
            if (flushNesting == 0)
            {
                pendingAwake.Clear();
            }
        }
    }

    private static void RunAwake(Behaviour behaviour)
    {
        if (behaviour.Awoken || behaviour.Destroyed || !behaviour.IsAlive || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }

        behaviour.Awoken = true;
        behaviour.Awake();
        if (behaviour.IsActiveAndEnabled)
        {
            behaviour.OnEnable();
        }
    }

    private void Propagate(GameObject gameObject, bool active)
    {
        foreach (var component in gameObject.ComponentList)
        {
            if (component is not Behaviour behaviour || behaviour.Destroyed)
            {
                continue;
            }

            if (active)
            {
                if (!behaviour.Awoken)
                {
                    if (buildDepth == 0)
                    {
                        RunAwake(behaviour);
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
