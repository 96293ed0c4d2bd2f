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

    // Those that run, side by side with where each stands in the whole list: the walk calls them
    // straight from the array and needs the place only when something changes under it.
    private Behaviour[] running = [];
    private int[] runningIndex = [];
    private int runningCount;
    private long changes;
    private long foundAt = -1;

    /// <summary>How many times something that decides whether a behaviour runs has changed.</summary>
    public long Changes => changes;

    public void Add(Behaviour behaviour)
    {
        all.Add(behaviour);
        NoteChange();
    }

    /// <summary>A behaviour was started, enabled, disabled, destroyed, woken or turned on or off with its object.</summary>
    public void NoteChange() => changes++;

    public void RemoveDestroyed()
    {
        all.RemoveAll(static behaviour => behaviour.Destroyed);
        NoteChange();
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
            behaviours[i].Update();
            if (changes != foundAt)
            {
                RunAll(runningIndex[i] + 1, count);
                return;
            }
        }
    }

    private static bool Runs(Behaviour behaviour) => behaviour.Started && behaviour.IsActiveAndEnabled;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FindRunning()
    {
        if (running.Length < all.Count)
        {
            var size = Math.Max(all.Count, running.Length * 2);
            running = new Behaviour[size];
            runningIndex = new int[size];
        }

        var before = runningCount;
        runningCount = 0;
        for (var i = 0; i < all.Count; i++)
        {
            if (Runs(all[i]))
            {
                running[runningCount] = all[i];
                runningIndex[runningCount++] = i;
            }
        }

        // Those left over from the last look would keep behaviours of an unloaded scene alive.
        if (before > runningCount)
        {
            Array.Clear(running, runningCount, before - runningCount);
        }

        foundAt = changes;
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
