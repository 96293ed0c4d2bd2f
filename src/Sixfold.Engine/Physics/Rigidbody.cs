using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>A body that the physics step moves by its velocity, falling under gravity when that is on.</summary>
public sealed class Rigidbody : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public bool UseGravity { get; set; }

    public Vector3 Velocity { get; set; }
}
