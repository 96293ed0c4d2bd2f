using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Scene;

/// <summary>
/// An interface object built for the portrait screen and moved by <paramref name="WideShift"/> on the
/// wide one, where a backdrop can take another size (<paramref name="WideSize"/> against
/// <paramref name="PortraitSize"/>; both zero for an object that keeps its size).
/// </summary>
public readonly record struct ShiftedObject(GameObject Object, Vector2 WideShift, Vector2 PortraitSize, Vector2 WideSize);
