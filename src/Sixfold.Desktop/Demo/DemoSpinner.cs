using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;

namespace Sixfold.Desktop;

/// <summary>Turns its object slowly about the vertical axis, so the demo's shapes show their sides.</summary>
internal sealed class DemoSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
        GameObject.Rotation = Quaternion.Normalize(turn * GameObject.Rotation);
    }
}
