/*
 * Checks in which frame a coroutine takes each step, by noting Time.FrameCount when it starts and
 * when it resumes. OneShotInUpdate supplies the scene: a single Probe whose first Update runs the
 * test's action, so the sequences start inside frame 1 and not between frames. The test then steps
 * the run and compares the frames it noted.
 */
using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Timing;

namespace Sixfold.Engine.Tests;

/// <summary>When timed sequences run their steps, counted in frames.</summary>
public sealed class SequenceTimingTests
{
    public enum StartedIn
    {
        FrameUpdate,
        SequenceStep,
        EndOfFrame,
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call_and_the_next_one_frame_later()
    {
        var log = new List<string>();
        using var run = OneShotInUpdate(p =>
        {
            p.StartCoroutine(Steps(log));
            log.Add("call returned in frame " + Time.FrameCount);
        });

        run.Step(3);

        // The order of the first two entries matters: the sequence has run up to its first yield
        // before StartCoroutine returns.
        Assert.Equal(["first step in frame 1", "call returned in frame 1", "second step in frame 2"], log);
    }

    /// <summary>
    /// Rows give the frame time, the wait and the frames until it resumes: the wait divided by the
    /// frame time, rounded up, and at least 1. A wait of 0.1 in frames of 0.25 gives 1, and so does
    /// a wait of 0. Binary floats cannot hold 0.1 exactly, so the rows with 3 and 7 also require
    /// that rounding errors cost no extra frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.05f, 3)]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 30f, 0.5f, 15)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.1f, 0.7f, 7)]
    [InlineData(0.25f, 0.1f, 1)]
    [InlineData(0.1f, 0f, 1)]
    [InlineData(0.5f, 1f, 3)] // a long frame counts as the clamped third of a second
    public void A_wait_of_seconds_resumes_on_the_first_frame_at_or_after_its_time(float frameTime, float seconds, int framesLater)
    {
        var startFrame = 0;
        var resumedFrame = 0;
        using var run = OneShotInUpdate(
            p =>
            {
                startFrame = Time.FrameCount;
                p.StartCoroutine(TestScene.WaitThen(Wait.Seconds(seconds), () => resumedFrame = Time.FrameCount));
            },
            frameTime);

        // The five spare frames let a late resume show up as a wrong difference.
        run.Step(framesLater + 5);

        Assert.Equal(framesLater, resumedFrame - startFrame);
    }

    [Fact]
    public void A_cached_wait_measures_each_yield_from_its_own_moment()
    {
        // One wait object serves three yields, so it must not hold on to its first end time. Half
        // a second is 30 frames here, and from a start in frame 1 that gives 31, 61 and 91.
        var wait = new WaitForSeconds(0.5f);
        var frames = new List<int>();
        using var run = OneShotInUpdate(p => p.StartCoroutine(Repeat(wait, 3, () => frames.Add(Time.FrameCount))));

        run.Step(100);

        Assert.Equal([31, 61, 91], frames);
    }

    [Theory]
    [InlineData(StartedIn.FrameUpdate)]
    [InlineData(StartedIn.SequenceStep)]
    [InlineData(StartedIn.EndOfFrame)]
    public void A_one_frame_wait_resumes_in_the_next_frame(StartedIn where)
    {
        var startFrame = 0;
        var resumedFrame = 0;
        void StartInner(Behaviour owner)
        {
            startFrame = Time.FrameCount;
            owner.StartCoroutine(TestScene.WaitThen(null, () => resumedFrame = Time.FrameCount));
        }

        using var run = OneShotInUpdate(p =>
        {
            // The inner sequence starts at three different points of a frame. For SequenceStep the
            // outer one resumes in frame 2 and starts it there, so it must wait until frame 3 and
            // not be picked up again in the same pass.
            switch (where)
            {
                case StartedIn.FrameUpdate:
                    StartInner(p);
                    break;
                case StartedIn.SequenceStep:
                    p.StartCoroutine(TestScene.WaitThen(null, () => StartInner(p)));
                    break;
                case StartedIn.EndOfFrame:
                    p.StartCoroutine(TestScene.WaitThen(Wait.EndOfFrame, () => StartInner(p)));
                    break;
            }
        });

        run.Step(5);

        Assert.Equal(startFrame + 1, resumedFrame);
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_the_draw_of_the_same_frame_or_of_the_next_when_yielded_at_the_end()
    {
        var log = new List<string>();
        using var run = OneShotInUpdate(p => p.StartCoroutine(Repeat(Wait.EndOfFrame, 2, () => log.Add("end of frame " + Time.FrameCount))));

        // Steps the world directly in order to pass in a draw callback. The second wait is yielded
        // at the end of frame 1 and so resumes at the end of frame 2; after that the sequence is
        // over, and draw 3 stands alone.
        for (var i = 0; i < 3; i++)
        {
            run.World.Step(run.FrameTime, () => log.Add("draw " + Time.FrameCount));
        }

        Assert.Equal(["draw 1", "end of frame 1", "draw 2", "end of frame 2", "draw 3"], log);
    }

    /// <summary>A scene of one object whose first frame update runs <paramref name="once"/>.</summary>
    private static Testing.HeadlessRunner OneShotInUpdate(Action<Probe> once, float frameTime = 1f / 60f)
    {
        // Update runs in every frame, so this captured flag limits the action to the first one.
        var done = false;
        return TestScene.Run(
            () => new GameObject("runner").AddComponent<Probe>().WhenUpdated = p =>
            {
                if (!done)
                {
                    done = true;
                    once(p);
                }
            },
            frameTime);
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("first step in frame " + Time.FrameCount);
        yield return null;
        log.Add("second step in frame " + Time.FrameCount);
    }

    private static IEnumerator Repeat(object wait, int times, Action step)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            step();
        }
    }
}
