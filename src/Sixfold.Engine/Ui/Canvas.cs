using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Ui;

/// <summary>
/// Marks the root of the interface. Objects under it live in canvas units: the pixels of the game's
/// screen (<see cref="Input.Screen"/>), origin at the bottom left, y up; the host draws them over the world.
/// </summary>
public sealed class Canvas : Component
{
}
