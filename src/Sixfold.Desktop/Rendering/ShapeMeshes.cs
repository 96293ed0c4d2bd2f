using System.Numerics;
using Raylib_cs;
using Sixfold.Engine.Rendering;

namespace Sixfold.Desktop;

/// <summary>
/// One mesh per shape, built once, with the transform that centres it and fits it into a unit cube
/// (largest side 1), so a look's size means the same for every shape.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private static readonly Shape[] Shapes = Enum.GetValues<Shape>();

    private readonly Mesh[] meshes;
    private readonly Matrix4x4[] fits;
    private readonly BoundingBox[] boxes;

    public ShapeMeshes()
    {
        meshes = new Mesh[Shapes.Length];
        fits = new Matrix4x4[Shapes.Length];
        boxes = new BoundingBox[Shapes.Length];
        foreach (var shape in Shapes)
        {
            var mesh = Generate(shape);
            meshes[(int)shape] = mesh;
            boxes[(int)shape] = Raylib.GetMeshBoundingBox(mesh);

            // The torus comes standing in the x-y plane; it lies flat like a ring on the board.
            var turn = shape == Shape.Torus ? Matrix4x4.CreateRotationX(MathF.PI / 2f) : Matrix4x4.Identity;
            fits[(int)shape] = FitToUnitCube(boxes[(int)shape]) * turn;
        }
    }

    public Mesh MeshOf(Shape shape) => meshes[Index(shape)];

    /// <summary>The mesh's own transform into the unit cube (row-vector convention, like System.Numerics).</summary>
    public Matrix4x4 FitOf(Shape shape) => fits[Index(shape)];

    /// <summary>The mesh's bounding box in its own space, before <see cref="FitOf"/>.</summary>
    public BoundingBox BoxOf(Shape shape) => boxes[Index(shape)];

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private static int Index(Shape shape) => (uint)shape < (uint)Shapes.Length ? (int)shape : (int)Shape.Box;

    private static Mesh Generate(Shape shape) => shape switch
    {
        Shape.Sphere => Raylib.GenMeshSphere(0.5f, 16, 24),
        Shape.Cylinder => Raylib.GenMeshCylinder(0.5f, 1f, 28),
        Shape.Cone => Raylib.GenMeshCone(0.5f, 1f, 28),
        Shape.Capsule => CustomShapes.Capsule(),
        Shape.Torus => Raylib.GenMeshTorus(0.45f, 1f, 32, 16),
        Shape.HexPrism => CustomShapes.HexPrism(),
        Shape.Diamond => CustomShapes.Diamond(),
        _ => Raylib.GenMeshCube(1f, 1f, 1f),
    };

    private static Matrix4x4 FitToUnitCube(BoundingBox box)
    {
        var extent = box.Max - box.Min;
        var largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var centre = (box.Min + box.Max) / 2f;
        return Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(largest > 0f ? 1f / largest : 1f);
    }
}
