using System.Numerics;

namespace Sixfold.Engine.Physics;

/// <summary>A ray in world units with a normalised direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);
}
