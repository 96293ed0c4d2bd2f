using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Runtime;

/// <summary>
/// The behaviours whose type has a frame update, in scene order, and which of them run. Most of a
/// scene stands switched off most of the time (pooled bursts, hidden panels), so the frame walks
/// only those that were started, active and enabled when that last changed; a change in the middle
/// of the walk has the rest of it look at every behaviour again, as a walk over all would. A frame
/// runs only inside its own world, so a behaviour found running stays so until one of these changes.
/// </summary>
internal sealed class UpdateRoster
{
    private readonly List<Behaviour> all = [];

    // Those that run, each with where it stands in the whole list: the walk calls them straight from
    // the array and needs the place only when something changes under it. The entries are structs, so
    // that filling the array stores no behaviour through a type-checked array of a class.
    private RunningBehaviour[] running = [];
    private int runningCount;
    private long changes;
    private long foundAt = -1;

    // How many of the changes could have set a behaviour running, or moved the whole list; the count
    // when the running ones were last found among all. Changes that only stop behaviours (disabled,
    // destroyed, turned off, added but not started) leave the rest to be found among those that ran.
    private long widenings;
    private long widenedAt = -1;

    /// <summary>How many times something that decides whether a behaviour runs has changed.</summary>
    public long Changes => changes;

    public void Add(Behaviour behaviour)
    {
        all.Add(behaviour);
        NoteStop();
    }

    /// <summary>A behaviour was started, enabled or turned on with its object, or the whole list moved: the running ones are found among all again.</summary>
    public void NoteMayRun()
    {
        changes++;
        widenings++;
    }

    /// <summary>A behaviour was disabled, destroyed, turned off with its object or added: none runs that did not.</summary>
    public void NoteStop() => changes++;

    public void RemoveDestroyed()
    {
        all.RemoveAll(static behaviour => behaviour.Destroyed);

        // The running ones are found among all again at the next walk; until then the old entries
        // would keep the destroyed behaviours, and an unloaded scene with them, alive.
        Array.Clear(running, 0, runningCount);
        runningCount = 0;
        NoteMayRun();
    }

    /// <summary>The frame updates of the behaviours that existed when the walk began.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RunUpdates()
    {
        var count = all.Count;
        if (foundAt != changes)
        {
            FindRunning();
        }

        // Each of these runs: nothing has changed since they were found, or the walk would have left this loop.
        var behaviours = running;
        for (var i = 0; i < runningCount; i++)
        {
            behaviours[i].Behaviour.Update();
            if (changes != foundAt)
            {
                RunAll(behaviours[i].Index + 1, count);
                return;
            }
        }
    }

    private static bool Runs(Behaviour behaviour) => behaviour.Started && behaviour.IsActiveAndEnabled;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindRunning()
    {
        if (widenings == widenedAt)
        {
            KeepRunning();
        }
        else
        {
            FindRunningAmongAll();
        }

        foundAt = changes;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindRunningAmongAll()
    {
        widenedAt = widenings;
        if (running.Length < all.Count)
        {
            running = new RunningBehaviour[Math.Max(all.Count, running.Length * 2)];
        }

        var before = runningCount;
        runningCount = 0;
        for (var i = 0; i < all.Count; i++)
        {
            var behaviour = all[i];
            if (Runs(behaviour))
            {
                running[runningCount++] = new RunningBehaviour(behaviour, i);
            }
        }

        ClearAfterRunning(before);
    }

    /// <summary>Drops the behaviours that stopped running, keeping the others in their order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepRunning()
    {
        var before = runningCount;
        runningCount = 0;
        for (var i = 0; i < before; i++)
        {
            if (Runs(running[i].Behaviour))
            {
                running[runningCount++] = running[i];
            }
        }

        ClearAfterRunning(before);
    }

    // Those left over from the last look would keep behaviours of an unloaded scene alive.
    private void ClearAfterRunning(int before)
    {
        if (before > runningCount)
        {
            Array.Clear(running, runningCount, before - runningCount);
        }
    }

    private void RunAll(int from, int count)
    {
        for (var i = from; i < count; i++)
        {
            var behaviour = all[i];
            if (Runs(behaviour))
            {
                behaviour.Update();
            }
        }
    }
}
