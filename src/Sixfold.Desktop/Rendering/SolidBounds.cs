using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>The framebuffer pixels a solid may cover: its mesh's bounding box seen through the view, with a margin for smoothed edges.</summary>
internal static class SolidBounds
{
    /// <summary>Multisampling shades a pixel that an edge only grazes; a pixel more is kept for rounding.</summary>
    private const int EdgePad = 2;

    /// <param name="toClip">The solid's transform times the view and projection (row-vector convention).</param>
    public static PixelRect Of(BoundingBox box, Matrix4x4 toClip, Viewport viewport)
    {
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1f), toClip);
            if (clip.W < 1e-4f)
            {
                // A solid that reaches behind the eye has no bounded projection: take all of the view.
                return viewport.Pixels;
            }

            var x = viewport.X + (((clip.X / clip.W) + 1f) * 0.5f * viewport.Width);
            var y = viewport.Y + (((clip.Y / clip.W) + 1f) * 0.5f * viewport.Height);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));
        }

        return PixelRect.Around(minX, minY, maxX, maxY, EdgePad);
    }
}
