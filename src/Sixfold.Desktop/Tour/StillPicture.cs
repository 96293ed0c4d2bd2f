using Sixfold.Engine.Haptics;

namespace Sixfold.Desktop.Tour;

/// <summary>The tour's pulses go nowhere, so that no picture is taken while the screen shakes.</summary>
internal sealed class StillPicture : IVibrationOutput
{
    public void Vibrate(int milliseconds)
    {
    }
}
