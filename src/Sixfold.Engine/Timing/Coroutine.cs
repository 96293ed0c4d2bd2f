/*
 * Holds one sequence's wait state, which CoroutineScheduler sets at each yield and checks before
 * resuming it.
 */
using System.Collections;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Timing;

/// <summary>A running timed sequence.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public bool IsRunning => !Finished;

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal bool Finished { get; set; }

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>
    /// The earliest frame count that may resume it: a seconds wait yielded in frame 7 gives 8.
    /// </summary>
    internal int ReadyFrame { get; set; }
}
