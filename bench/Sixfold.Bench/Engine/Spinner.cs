using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;

namespace Sixfold.Bench.Engine;

/// <summary>A piece's frame update: read the touches and the time, turn a little.</summary>
public sealed class Spinner : Behaviour
{
    protected override void Update()
    {
        if (Touches.Count > 0)
        {
            return;
        }

        GameObject.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    }
}
