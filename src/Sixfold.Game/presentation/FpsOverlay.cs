using Sixfold.Engine.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Whether the frame-rate label shows. The host toggles it (a key on the desktop); the choice holds
/// across scene loads for the rest of the run.
/// </summary>
public static class FpsOverlay
{
    public static bool Visible { get; private set; }

    /// <summary>Shows the label if it was hidden, hides it if it showed.</summary>
    public static void Toggle()
    {
        Visible = !Visible;
        GameObject.FindFirst<FPSController>()?.GameObject.SetActive(Visible);
    }
}
