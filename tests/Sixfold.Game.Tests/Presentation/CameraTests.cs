/*
 * Checks camera following and camera shake in tiny scenes with one component each, stepped frame
 * by frame. The follow test compares the gap left after a single step with the expected share; the
 * shake tests read the position before and between steps, then after the shake has ended.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Tests.Presentation;

public sealed class CameraTests
{
    private static readonly Vector3 Start = new(0f, 15f, 6f);

    /// <summary>
    /// The share closed is time multiplied by frame time, capped at one: 5 × 0.02 closes 0.1 and
    /// leaves 0.9, while 5 × 0.25 gives 1.25 and closes the whole gap without overshooting.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.02f, 0.9f)]
    [InlineData(0f, 0.02f, 1f)]
    [InlineData(5f, 0.25f, 0f)]
    public void Following_closes_the_share_of_the_gap_that_time_and_frame_give(float time, float frameTime, float gapLeft)
    {
        CamMoveControl? follow = null;
        using var runner = TinyScene.Run(
            () =>
            {
                follow = new GameObject("Camera") { Position = Start }.AddComponent<CamMoveControl>();
                follow.target = new GameObject("Target") { Position = new Vector3(2f, 0f, 0f) };
                follow.distance = new Vector3(0f, 15f, 6f);
                follow.time = time;
            },
            frameTime);

        // Target plus distance is (2, 15, 6), two units from the start along x.
        var wanted = Start + new Vector3(2f, 0f, 0f);
        runner.Step();
        var gap = Vector3.Distance(follow!.GameObject.Position, wanted);
        Assert.Equal(2f * gapLeft, gap, 4);
    }

    [Fact]
    public void A_shake_of_no_duration_leaves_the_camera_where_it_stands()
    {
        using var runner = TinyScene.With<CameraShake>(out var shake);
        shake.GameObject.Position = Start;
        shake.StartCoroutine(shake.CameraShakes(0f, 0.5f, 1f, 1f));
        // Read before any step, so even the part of the coroutine that runs at once may not move
        // the camera.
        Assert.Equal(Start, shake.GameObject.Position);
        runner.Step(3);
        Assert.Equal(Start, shake.GameObject.Position);
    }

    [Fact]
    public void A_shake_sets_x_to_the_offset_itself_keeps_the_start_height_and_then_restores_the_start()
    {
        using var runner = TinyScene.With<CameraShake>(out var shake);
        var start = new Vector3(3f, 15f, 6f);
        shake.GameObject.Position = start;
        shake.duration = 0.5f;
        shake.magnitude = 0.5f;
        shake.minRange = 1f;
        shake.maxRange = 1f;
        shake.CameraShakeCall();

        var xs = new List<float>();
        for (var frame = 0; frame < 29; frame++)
        {
            var position = shake.GameObject.Position;
            xs.Add(position.X);
            // The start x is 3, so an offset added to it would land between 2.5 and 3.5 and fail
            // here.
            Assert.InRange(position.X, -0.5f, 0.5f);
            Assert.Equal(start.Y, position.Y);
            Assert.Equal(start.Z, position.Z);
            runner.Step();
        }

        Assert.True(xs.Distinct().Count() > 5, "the offset should vary from frame to frame");
        runner.Step(3);
        Assert.Equal(start, shake.GameObject.Position);
    }
}
