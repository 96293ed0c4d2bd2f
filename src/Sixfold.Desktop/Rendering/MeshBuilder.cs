using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Collects triangles with their normals and uploads them as a raylib mesh, for the shapes raylib
/// has no generator for. Triangles are turned to face away from the shape's centre (the shapes are
/// convex), so back-face culling keeps the outside.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];

    /// <summary>A flat triangle: every corner gets the face's normal.</summary>
    public void Flat(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(normal, (a + b + c) / 3f) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }

        Add(a, normal, b, normal, c, normal);
    }

    /// <summary>A smooth triangle with a normal per corner.</summary>
    public void Smooth(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(face, na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }

        Add(a, na, b, nb, c, nc);
    }

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, positions.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        var vertices = mesh.VerticesAs<Vector3>();
        var normalData = mesh.NormalsAs<Vector3>();
        var texCoords = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < positions.Count; i++)
        {
            vertices[i] = positions[i];
            normalData[i] = normals[i];
            texCoords[i] = Vector2.Zero;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void Add(Vector3 a, Vector3 na, Vector3 b, Vector3 nb, Vector3 c, Vector3 nc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
    }
}
