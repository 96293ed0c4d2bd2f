using Sixfold.Engine.Haptics;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>The short vibration that swaps, clears and the level end give; none while the vibration switch is off.</summary>
public static class HapticPulse
{
    public const int Milliseconds = 30;

    public static void Give()
    {
        if (GameManager.Instance is { vibration: 1 })
        {
            Vibration.Vibrate(Milliseconds);
        }
    }
}
