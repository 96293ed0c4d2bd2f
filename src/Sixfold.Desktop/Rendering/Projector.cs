using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Rendering;

namespace Sixfold.Desktop;

/// <summary>The camera's projection for one frame: world points to canvas units, as the engine's camera maps them.</summary>
internal readonly struct Projector
{
    private readonly Matrix4x4 viewProjection;
    private readonly float pixelsPerUnitAtDepthOne;

    public Projector(Camera camera)
    {
        viewProjection = camera.ViewProjection;
        pixelsPerUnitAtDepthOne = Screen.Height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }

    /// <summary>The canvas point of a world point and its depth along the view; depth ≤ 0 is behind the camera.</summary>
    public Vector2 ToCanvas(Vector3 world, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        depth = clip.W;
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return Vector2.Zero;
        }

        return new Vector2(((clip.X / clip.W) + 1f) * 0.5f * Screen.Width, ((clip.Y / clip.W) + 1f) * 0.5f * Screen.Height);
    }

    /// <summary>How many canvas units a world length covers at a depth.</summary>
    public float CanvasLength(float worldLength, float depth) => depth > 1e-4f ? worldLength * pixelsPerUnitAtDepthOne / depth : 0f;
}
