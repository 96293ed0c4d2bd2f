using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Physics;

/// <summary>A body that the physics step moves by its velocity, falling under gravity when that is on.</summary>
public sealed class Rigidbody : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private bool useGravity;
    private Vector3 velocity;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Stirred();
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            Stirred();
        }
    }

    // The physics step passes over the bodies while all of them are at rest.
    private void Stirred()
    {
        if (useGravity || velocity != Vector3.Zero)
        {
            Owner?.World.Physics.NoteBodyStirred();
        }
    }
}
