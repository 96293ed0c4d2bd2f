using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Scene;

/// <summary>
/// An interface object built for the portrait screen and moved by <paramref name="WideShift"/> on the
/// wide one; a backdrop as wide as the portrait screen (<paramref name="PortraitWidth"/> above 0)
/// also grows to the wide screen's width.
/// </summary>
public readonly record struct ShiftedObject(GameObject Object, Vector2 WideShift, float PortraitWidth);
