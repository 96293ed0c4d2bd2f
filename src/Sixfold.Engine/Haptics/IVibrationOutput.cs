namespace Sixfold.Engine.Haptics;

/// <summary>Where vibration requests go: the host turns them into what the desktop can do.</summary>
public interface IVibrationOutput
{
    void Vibrate(int milliseconds);
}
