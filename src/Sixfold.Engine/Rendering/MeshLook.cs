using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Rendering;

/// <summary>How a world object looks: a lit solid shape of a colour, sized in the object's local units.</summary>
public sealed class MeshLook : Component
{
    public Shape Shape { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;
}
