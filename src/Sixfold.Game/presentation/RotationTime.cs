using Sixfold.Engine.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>Spins its object about the vertical axis by half a degree every frame.</summary>
public sealed class RotationTime : Behaviour
{
    public float count;
}
