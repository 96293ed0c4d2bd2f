/*
 * Checks that WorldToScreen and ScreenPointToRay undo each other, with and without a lens shift.
 * Each case projects fixed points twice, unshifted and shifted, compares the slide between the two
 * with the one expected, and then sends a ray back through the shifted position to see that it
 * meets the point.
 */
using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

/// <summary>The camera's projection on either screen shape, with the picture slid by its lens shift: picks land where points show.</summary>
public sealed class CameraTests
{
    /// <summary>
    /// The origin, two opposite corners and a raised point off the centre, so an error that cancels
    /// out in the middle still shows.
    /// </summary>
    private static readonly Vector3[] Points = [Vector3.Zero, new(2.5f, 0.5f, -2.5f), new(-2.5f, 0.5f, 2.5f), new(3f, 2f, 1f)];

    [Theory]
    [InlineData(ScreenShape.Portrait, 0f, 0f)]
    [InlineData(ScreenShape.Wide, 0f, 0f)]
    [InlineData(ScreenShape.Wide, -0.3f, 0.05f)]
    [InlineData(ScreenShape.Portrait, 0.2f, -0.1f)]
    public void A_ray_through_the_point_a_world_point_shows_at_passes_through_it_and_the_shift_slides_the_picture(ScreenShape shape, float shiftX, float shiftY)
    {
        Camera camera = null!;
        using var run = TestScene.Run(() =>
        {
            var holder = new GameObject("camera") { Position = new Vector3(0f, 15.5f, 6.2f) };
            holder.LookAt(new Vector3(0f, 0f, 0.35f), Vector3.UnitY);
            camera = holder.AddComponent<Camera>();
        });
        Screen.Shape = shape;
        camera.FieldOfView = 30f;

        foreach (var point in Points)
        {
            // The shift left by the previous point must be cleared first, or the baseline would
            // already be slid.
            camera.LensShift = Vector2.Zero;
            var unshifted = camera.WorldToScreen(point);
            camera.LensShift = new Vector2(shiftX, shiftY);
            var shown = camera.WorldToScreen(point);

            var slide = new Vector2(shown.X - unshifted.X, shown.Y - unshifted.Y);
            // A shift of 1 moves the picture by half the screen: -0.3 slides it by 0.15 of the
            // width towards negative x.
            var expected = camera.LensShift * (Screen.Size / 2f);
            Assert.True(Vector2.Distance(expected, slide) < 0.01f, $"{point} slid by {slide}, not {expected}");

            var ray = camera.ScreenPointToRay(new Vector2(shown.X, shown.Y));
            // The dot product with the ray's direction gives the distance along the ray at which
            // it passes closest to the point.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            // A hundredth of a cell: the inverted projection is only that exact in single precision.
            Assert.True(Vector3.Distance(ray.At(along), point) < 0.01f, $"the ray through {shown} misses {point} by {Vector3.Distance(ray.At(along), point)}");
        }
    }
}
