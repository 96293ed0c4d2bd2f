using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>Eases its object toward a target plus a fixed offset every frame.</summary>
public sealed class CamMoveControl : MonoSingleton<CamMoveControl>
{
    public GameObject? target;
    public Vector3 distance;
    public float time;
}
