/*
 * Builds three meshes centred on the origin, each by adding triangles to a fresh MeshBuilder and
 * uploading them at the end. The prism and the diamond pass bare corners to Flat; the capsule
 * passes a normal with each corner to Smooth, so that its sides can shade as round.
 */
using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>The shapes raylib does not generate: a six-sided prism, a diamond (octahedron) and a capsule.</summary>
internal static class CustomShapes
{
    public static Mesh HexPrism()
    {
        const float Radius = 0.5f;
        const float Half = 0.3f;
        var builder = new MeshBuilder();
        // Each pass adds one sixth of the prism: a top and a bottom triangle and the two halves of
        // a side, 24 triangles in all. Corner(6) is a full turn and meets Corner(0) again, but for
        // rounding.
        for (var i = 0; i < 6; i++)
        {
            var a = Corner(i, Radius);
            var b = Corner(i + 1, Radius);
            builder.Flat(new Vector3(0f, Half, 0f), new Vector3(a.X, Half, a.Y), new Vector3(b.X, Half, b.Y));
            builder.Flat(new Vector3(0f, -Half, 0f), new Vector3(a.X, -Half, a.Y), new Vector3(b.X, -Half, b.Y));
            builder.Flat(new Vector3(a.X, Half, a.Y), new Vector3(a.X, -Half, a.Y), new Vector3(b.X, -Half, b.Y));
            builder.Flat(new Vector3(a.X, Half, a.Y), new Vector3(b.X, -Half, b.Y), new Vector3(b.X, Half, b.Y));
        }

        return builder.Upload();
    }

    public static Mesh Diamond()
    {
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        var builder = new MeshBuilder();
        // Each quarter turn gives one upper and one lower face, eight in all.
        for (var i = 0; i < 4; i++)
        {
            var a = Corner4(i);
            var b = Corner4(i + 1);
            builder.Flat(top, a, b);
            builder.Flat(bottom, a, b);
        }

        return builder.Upload();
    }

    /// <summary>A capsule standing on the y axis: a cylinder with a half ball at each end, one unit tall.</summary>
    public static Mesh Capsule()
    {
        const float Radius = 0.25f;
        const float HalfBody = 0.25f;
        const int Slices = 24;
        const int CapRings = 8;
        var builder = new MeshBuilder();

        // Rings from the bottom pole to the top pole; the two middle rings bound the straight body.
        var rings = (CapRings * 2) + 2;
        // 18 rings make 17 bands. Rings 8 and 9 are both equators, at y -0.25 and 0.25, and the
        // band between them is the straight body.
        for (var ring = 0; ring < rings - 1; ring++)
        {
            for (var slice = 0; slice < Slices; slice++)
            {
                var (p00, n00) = Point(ring, slice);
                var (p01, n01) = Point(ring, slice + 1);
                var (p10, n10) = Point(ring + 1, slice);
                var (p11, n11) = Point(ring + 1, slice + 1);
                // At a pole a whole ring falls on one point, so the triangle with its edge there
                // has no area and is left out: this one in the first band, the other in the last.
                // The comparison has a tolerance because the cosine of a rounded quarter turn is
                // not exactly zero.
                if (Vector3.DistanceSquared(p00, p01) > 1e-10f)
                {
                    builder.Smooth(p00, n00, p10, n10, p01, n01);
                }

                if (Vector3.DistanceSquared(p10, p11) > 1e-10f)
                {
                    builder.Smooth(p01, n01, p10, n10, p11, n11);
                }
            }
        }

        return builder.Upload();

        static (Vector3 Position, Vector3 Normal) Point(int ring, int slice)
        {
            // Rings 0..CapRings are the lower cap (pole to equator), the rest the upper cap.
            var upper = ring > CapRings;
            // Ring 9 becomes 0 and ring 17 becomes 8, so the upper latitude runs from 0 to a
            // quarter turn, while rings 0 to 8 run from minus a quarter turn up to 0.
            var capRing = upper ? ring - CapRings - 1 : ring;
            var latitude = upper ? capRing * (MathF.PI / 2f) / CapRings : (-MathF.PI / 2f) + (capRing * (MathF.PI / 2f) / CapRings);
            var longitude = slice * 2f * MathF.PI / Slices;
            var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
            var centre = new Vector3(0f, upper ? HalfBody : -HalfBody, 0f);
            // The normal has length one, so scaling it by the radius gives the offset from the
            // cap's centre; the top pole lands at 0.25 + 0.25 = 0.5.
            return (centre + (normal * Radius), normal);
        }
    }

    private static Vector2 Corner(int i, float radius)
    {
        // Steps of 60 degrees: with radius 0.5, corner 1 is about (0.25, 0.43). The caller uses
        // the second value as z.
        var angle = i * MathF.PI / 3f;
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    private static Vector3 Corner4(int i)
    {
        var angle = i * MathF.PI / 2f;
        return new Vector3(MathF.Cos(angle) * 0.5f, 0f, MathF.Sin(angle) * 0.5f);
    }
}
