/*
 * Feeds measured frame times into World.Step and checks the clamped and unclamped values that Time
 * exposes.
 */
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Timing;

namespace Sixfold.Engine.Tests;

public sealed class FrameTimeTests
{
    /// <summary>
    /// Delta time is capped at a third of a second, so 2.5 gives 1/3 clamped and 2.5 unscaled,
    /// while negative and non-finite input counts as zero in both.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f, 0.016f)]
    [InlineData(1f / 3f, 1f / 3f, 1f / 3f)]
    [InlineData(2.5f, 1f / 3f, 2.5f)]
    [InlineData(-0.5f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    public void A_frame_time_is_clamped_into_delta_time_and_kept_unclamped_as_well(float measured, float deltaTime, float unscaled)
    {
        using var run = TestScene.Run(() => { });
        var before = Time.SinceStart;

        run.World.Step(measured);

        Assert.Equal(deltaTime, Time.DeltaTime);
        Assert.Equal(unscaled, Time.UnscaledDeltaTime);
        // The clock advances by the clamped value.
        Assert.Equal(before + deltaTime, Time.SinceStart);
        Assert.Equal(1, Time.FrameCount);
    }
}
