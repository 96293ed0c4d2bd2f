using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>Spins its object about the vertical axis by half a degree every frame.</summary>
public sealed class RotationTime : Behaviour
{
    private const float DegreesPerFrame = 0.5f;

    public float count;

    protected override void Update()
    {
        count += DegreesPerFrame;
        GameObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, count * (MathF.PI / 180f));
    }
}
