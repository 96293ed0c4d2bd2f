using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Scene;

/// <summary>A world object beside the board that keeps its size on screen while the wide screen shows the board larger.</summary>
public readonly record struct ScaledObject(GameObject Object, Vector3 PortraitScale);
