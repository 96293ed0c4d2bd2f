using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Input;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Rendering;

/// <summary>
/// A perspective camera. It looks along its object's −z axis with +y up, over the game's screen
/// (<see cref="Screen"/>); the host draws through the same projection, so picks and drawn labels agree.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 45f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// How far the picture is slid across the screen, in halves of its width and height, so that
    /// what the camera looks at can stand off the screen's middle without turning the view.
    /// </summary>
    public Vector2 LensShift { get; set; }

    /// <summary>The slide of <see cref="LensShift"/>, to follow any projection with.</summary>
    public Matrix4x4 Shift => Matrix4x4.CreateTranslation(LensShift.X, LensShift.Y, 0f);

    public const float NearPlane = 0.01f;
    public const float FarPlane = 1000f;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, GameObject.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, GameObject.Rotation);

    public Matrix4x4 ViewProjection
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var position = GameObject.Position;
            var view = Matrix4x4.CreateLookAt(position, position + Forward, Up);
            var projection = Matrix4x4.CreatePerspectiveFieldOfView(
                FieldOfView * MathF.PI / 180f, Screen.Width / Screen.Height, NearPlane, FarPlane);
            return view * projection * Shift;
        }
    }

    /// <summary>Screen position in pixels (x right, y up) and depth along the view; depth ≤ 0 is behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(0f, 0f, 0f);
        }

        var x = ((clip.X / clip.W) + 1f) * 0.5f * Screen.Width;
        var y = ((clip.Y / clip.W) + 1f) * 0.5f * Screen.Height;
        return new Vector3(x, y, clip.W);
    }

    /// <summary>The ray from the camera through a screen position in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var ndc = new Vector2((screen.X / Screen.Width * 2f) - 1f, (screen.Y / Screen.Height * 2f) - 1f);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inverse);
        var from = new Vector3(near.X, near.Y, near.Z) / near.W;
        var to = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(from, Vector3.Normalize(to - from));
    }
}
