using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Scene;

/// <summary>
/// A world object that shows at a screen point (<paramref name="Portrait"/> or <paramref name="Wide"/>)
/// at <paramref name="Height"/> over the board, set off from there by <paramref name="Offset"/>; it is
/// placed anew through the camera whenever the screen changes shape.
/// </summary>
public readonly record struct WorldPlacedObject(GameObject Object, Vector2 Portrait, Vector2 Wide, float Height, Vector3 Offset);
