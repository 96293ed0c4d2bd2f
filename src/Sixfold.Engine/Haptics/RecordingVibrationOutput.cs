namespace Sixfold.Engine.Haptics;

/// <summary>The vibration output of headless runs: it keeps the frame and length of every pulse.</summary>
public sealed class RecordingVibrationOutput : IVibrationOutput
{
    private readonly List<(int Frame, int Milliseconds)> pulses = [];

    public IReadOnlyList<(int Frame, int Milliseconds)> Pulses => pulses;

    public void Clear() => pulses.Clear();

    public void Vibrate(int milliseconds) => pulses.Add((World.Current.Clock.FrameCount, milliseconds));
}
