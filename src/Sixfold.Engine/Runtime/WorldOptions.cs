using Sixfold.Engine.Audio;
using Sixfold.Engine.Haptics;
using Sixfold.Engine.Threading;

namespace Sixfold.Engine.Runtime;

/// <summary>What a host gives the engine: the data folder, the seed and its outputs.</summary>
public sealed class WorldOptions
{
    public required string DataFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>When the session started, the one wall-clock time the engine uses (in the names of files set aside), so that a replay can pin it.</summary>
    public DateTime StartTime { get; init; } = DateTime.UtcNow;

    public IAudioOutput AudioOutput { get; init; } = new RecordingAudioOutput();

    public IVibrationOutput VibrationOutput { get; init; } = new RecordingVibrationOutput();

    public ISleeper Sleeper { get; init; } = new RecordingSleeper();

    /// <summary>Whether saves are written on a thread of their own, so that no frame waits for the disk.</summary>
    public bool SaveInBackground { get; init; }

    /// <summary>Where the engine reports recoveries (a damaged file set aside, for example).</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;
}
