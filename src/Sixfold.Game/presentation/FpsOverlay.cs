using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Whether the frame-rate label shows. The host toggles it (a key on the desktop); the choice is kept
/// on the object that outlives scene loads, so it holds for the rest of the run and ends with it.
/// </summary>
public static class FpsOverlay
{
    public static bool Visible => Load.Instance is { frameRateShown: true };

    /// <summary>Shows the label if it was hidden, hides it if it showed.</summary>
    public static void Toggle()
    {
        if (Load.Instance is not { } load)
        {
            return;
        }

        load.frameRateShown = !load.frameRateShown;
        GameObject.FindFirst<FPSController>()?.GameObject.SetActive(load.frameRateShown);
    }
}
