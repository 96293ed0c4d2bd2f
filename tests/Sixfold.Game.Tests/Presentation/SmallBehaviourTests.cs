/*
 * Tests the frame rate limiter, the frame rate label and the spin one at a time, each in a
 * TinyScene that holds little else. The runner supplies the frame time and records sleeps instead
 * of a real clock, so the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Tests.Presentation;

public sealed class SmallBehaviourTests
{
    [Theory]
    [InlineData(9999f, 1f / 64f)]
    [InlineData(60f, 1f / 64f)]
    [InlineData(60f, 0f)]
    public void A_cap_of_60_or_more_never_sleeps(float maxFrames, float frameTime)
    {
        using var runner = TinyScene.With<FrameRateLimiter>(out var limiter, frameTime);
        limiter.MaxFrames = maxFrames;
        runner.Step(30);
        Assert.Empty(runner.Sleeps.Sleeps);
    }

    [Fact]
    public void A_cap_below_4_becomes_4_and_holds_frames_near_250_ms()
    {
        using var runner = TinyScene.With<FrameRateLimiter>(out var limiter, 1f / 64f);
        limiter.MaxFrames = 2f;
        runner.Step(3);
        Assert.Equal(4f, limiter.MaxFrames);
        // A cap of 4 allows 250 ms a frame. The frame took 1/64 s, or 15.625 ms, and the remaining
        // 234.375 ms are slept as 234 whole milliseconds.
        Assert.Equal([234, 234, 234], runner.Sleeps.Sleeps);
    }

    /// <summary>
    /// A cap of 30 allows 33.3 ms. After 16 ms of work 17 ms are slept; the next frame then
    /// measures 16 + 17 = 33 ms, leaving less than a whole millisecond, so the sleeps alternate.
    /// </summary>
    [Fact]
    public void At_a_cap_of_30_a_short_frame_sleeps_and_the_long_one_after_it_does_not()
    {
        using var runner = TinyScene.With<FrameRateLimiter>(out var limiter);
        limiter.MaxFrames = 30f;
        var slept = new List<int>();
        var lastSleep = 0;
        for (var frame = 0; frame < 6; frame++)
        {
            // Each measured frame holds 16 ms of work and the sleep that ended the frame before.
            runner.FrameTime = 0.016f + (lastSleep / 1000f);
            var before = runner.Sleeps.Sleeps.Count;
            runner.Step();
            // The list keeps earlier sleeps, so its last entry belongs to this frame only if the
            // count has grown.
            lastSleep = runner.Sleeps.Sleeps.Count > before ? runner.Sleeps.Sleeps[^1] : 0;
            slept.Add(lastSleep);
        }

        Assert.Equal([17, 0, 17, 0, 17, 0], slept);
    }

    [Fact]
    public void The_frame_rate_label_follows_the_real_rate_with_a_lag()
    {
        Text? label = null;
        FPSController? fps = null;
        using var runner = TinyScene.Run(
            () =>
            {
                var shown = new GameObject("FPS");
                label = shown.AddComponent<Text>();
                fps = shown.AddComponent<FPSController>();
                fps.fpsText = label;
            },
            0.02f);

        runner.Step();
        // The first frame of 0.02 s moves the smoothed time a tenth of the way up from zero, to
        // 0.002 s, which reads as 500 FPS. After 300 more frames it has settled at 0.02 s, or 50
        // FPS.
        Assert.Equal(0.002f, fps!.deltaTime, 6);
        Assert.Equal("500 FPS", label!.Value);

        runner.Step(300);
        Assert.Equal("50 FPS", label.Value);
    }

    [Fact]
    public void The_spin_turns_half_a_degree_a_frame_and_comes_round_after_720_frames()
    {
        using var runner = TinyScene.With<RotationTime>(out var spin);
        runner.Step(180);
        Assert.Equal(90f, spin.count);
        // A quarter turn about the upright axis carries +X to -Z, which fixes the direction of the
        // spin as well as its speed.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, spin.GameObject.LocalRotation).Z, 4);

        runner.Step(540);
        // The count reads 360 at the full turn and has not gone back to 0.
        Assert.Equal(360f, spin.count);
        var back = Vector3.Transform(Vector3.UnitX, spin.GameObject.LocalRotation);
        Assert.Equal(1f, back.X, 4);
        Assert.Equal(0f, back.Z, 4);
    }
}
