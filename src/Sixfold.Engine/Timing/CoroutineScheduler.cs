using System.Collections;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Timing;

/// <summary>
/// Runs timed sequences: the first step inside the starting call, then each step when its wait is
/// over. Frame and second waits resume in step 5 of a frame, end-of-frame waits in step 8. A
/// sequence never resumes in the frame in which it yielded, except for an end-of-frame wait yielded
/// before step 8.
/// </summary>
internal sealed class CoroutineScheduler(Clock clock)
{
    /// <summary>
    /// Waits and frame times are floats summed in double, so n frames of 0.1 s fall a hair short of a
    /// wait of 0.3 s; this slack lets such a wait end on the frame where a player would expect it.
    /// </summary>
    private const double TimeSlack = 1e-5;

    private readonly List<Coroutine> running = [];
    private bool inEndOfFrame;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsAlive || owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"A sequence cannot start on '{(owner.IsAlive ? owner.GameObject.Name : "a destroyed object")}', which is inactive or destroyed.");
        }

        Advance(coroutine);
        if (!coroutine.Finished)
        {
            running.Add(coroutine);
        }

        return coroutine;
    }

    public void StopOwnedBy(Behaviour owner)
    {
        foreach (var coroutine in running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.Finished = true;
            }
        }
    }

    /// <summary>Step 5: frame waits and second waits that are over.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ResumeTimed()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = running[i];
            if (coroutine.Finished || clock.FrameCount < coroutine.ReadyFrame)
            {
                continue;
            }

            var due = coroutine.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => clock.TimeAsDouble + TimeSlack >= coroutine.ResumeAt,
                _ => false,
            };
            if (due)
            {
                Advance(coroutine);
            }
        }

        RemoveFinished();
    }

    /// <summary>Step 8: end-of-frame waits.</summary>
    public void ResumeEndOfFrame()
    {
        inEndOfFrame = true;
        try
        {
            var count = running.Count;
            for (var i = 0; i < count; i++)
            {
                var coroutine = running[i];
                if (!coroutine.Finished && coroutine.Kind == WaitKind.EndOfFrame && clock.FrameCount >= coroutine.ReadyFrame)
                {
                    Advance(coroutine);
                }
            }
        }
        finally
        {
            inEndOfFrame = false;
        }

        RemoveFinished();
    }

    private void Advance(Coroutine coroutine)
    {
        var owner = coroutine.Owner;
        if (owner.Destroyed || !owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            coroutine.Finished = true;
            return;
        }

        if (!coroutine.Routine.MoveNext())
        {
            coroutine.Finished = true;
            return;
        }

        if (coroutine.Finished)
        {
            return;
        }

        var frame = clock.FrameCount;
        switch (coroutine.Routine.Current)
        {
            case WaitForSeconds wait:
                coroutine.Kind = WaitKind.Seconds;
                coroutine.ResumeAt = clock.TimeAsDouble + wait.Seconds;
                coroutine.ReadyFrame = frame + 1;
                break;
            case WaitForEndOfFrame:
                coroutine.Kind = WaitKind.EndOfFrame;
                coroutine.ReadyFrame = inEndOfFrame ? frame + 1 : frame;
                break;
            default:
                coroutine.Kind = WaitKind.NextFrame;
                coroutine.ReadyFrame = frame + 1;
                break;
        }
    }

    /// <summary>Drops the sequences that ended or were stopped (also after objects are destroyed, so that none keeps its owner alive).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveFinished()
    {
        // Most frames end no sequence: the list is only read until the first that ended, and only
        // those after it are moved up.
        var kept = 0;
        while (kept < running.Count && !running[kept].Finished)
        {
            kept++;
        }

        for (var i = kept + 1; i < running.Count; i++)
        {
            if (!running[i].Finished)
            {
                running[kept++] = running[i];
            }
        }

        if (kept < running.Count)
        {
            running.RemoveRange(kept, running.Count - kept);
        }
    }
}
