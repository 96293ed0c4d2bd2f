/*
 * Checks the easing curves as plain functions and then the move and scale tweens that apply them
 * to an object over time. The tween tests pick frame times that divide the duration evenly, so the
 * value after each step can be worked out by hand from the curve. They also check that a finished
 * tween leaves the world's running count.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Tweening;

namespace Sixfold.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// The bounce curve is symmetric about its middle: 0.1171875 at a quarter and 0.8828125 at
    /// three quarters add up to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutBounce, 0f, 0f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    [InlineData(Ease.InOutBounce, 1f, 1f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 1f, 1f)]
    public void Easing_curves_map_progress_to_the_share_of_the_way(Ease ease, float progress, float share) =>
        Assert.Equal(share, Easing.Evaluate(ease, progress), 1e-5f);

    [Fact]
    public void A_move_eases_out_quad_by_default_and_lands_exactly_on_its_target()
    {
        GameObject target = null!;
        using var run = TestScene.Run(() => target = new GameObject("target") { Position = new Vector3(0f, 1f, 0f) }, frameTime: 0.25f);
        Tween.Move(target, new Vector3(8f, 1f, 0f), 1f);

        run.Step();
        // One step is a quarter of the way in time, where the curve gives 0.4375, and 0.4375 of 8
        // is 3.5.
        Assert.Equal(3.5f, target.Position.X, 1e-4f);
        run.Step(3);

        Assert.Equal(new Vector3(8f, 1f, 0f), target.Position);
        Assert.Equal(0, run.World.RunningTweens);
    }

    [Fact]
    public void A_scale_follows_the_in_out_bounce_curve()
    {
        GameObject target = null!;
        using var run = TestScene.Run(() => target = new GameObject("target"), frameTime: 0.25f);
        Tween.Scale(target, new Vector3(3f), 1f, Ease.InOutBounce);

        var scales = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            run.Step();
            scales.Add(target.LocalScale.Y);
        }

        // The scale starts at 1 and has 2 to go, so the first step gives 1 + 2 * 0.1171875 =
        // 1.234375.
        Assert.Equal([1.234375f, 2f, 2.765625f, 3f], scales, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_snapping_move_only_takes_whole_numbers()
    {
        GameObject target = null!;
        using var run = TestScene.Run(() => target = new GameObject("target"), frameTime: 0.05f);
        Tween.Move(target, new Vector3(10.4f, -3.6f, 0f), 1f, snap: true);

        // Runs 1.25 seconds for a tween of one second, so the steps after its end are checked too.
        for (var i = 0; i < 25; i++)
        {
            run.Step();
            var position = target.Position;
            Assert.Equal(MathF.Round(position.X), position.X);
            Assert.Equal(MathF.Round(position.Y), position.Y);
        }

        Assert.Equal(new Vector3(10f, -4f, 0f), target.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_keeps_running_while_its_object_is_inactive_and_ends_when_it_is_destroyed(bool destroy)
    {
        GameObject target = null!;
        using var run = TestScene.Run(() => target = new GameObject("target"));
        var tween = Tween.Move(target, new Vector3(5f, 0f, 0f), 0.5f);
        target.SetActive(false);
        if (destroy)
        {
            GameObject.Destroy(target);
        }

        run.StepSeconds(0.5f);

        Assert.True(tween.IsComplete);
        Assert.Equal(0, run.World.RunningTweens);
        // Destroying the object also completes the tween, but without the jump to the target: it
        // stays at 0. The inactive object is still carried all the way to 5.
        Assert.Equal(destroy ? 0f : 5f, target.Position.X);
    }
}
