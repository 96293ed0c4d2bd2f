namespace Sixfold.Engine.Haptics;

/// <summary>Requests a vibration of the device; it is sent at once and not waited for.</summary>
public static class Vibration
{
    public static void Vibrate(int milliseconds) => World.Current.VibrationOutput.Vibrate(milliseconds);
}
