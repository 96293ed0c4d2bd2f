using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Presentation;

/// <summary>Shows a smoothed frame rate in a label.</summary>
public sealed class FPSController : Behaviour
{
    public float deltaTime;
    public Text fpsText = null!;
}
