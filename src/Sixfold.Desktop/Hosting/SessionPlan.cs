using Sixfold.Desktop.Tour;
using Sixfold.Engine.Replay;
using Sixfold.Game.Replay;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// What a session starts from: its data folder, scene values, seed and start time, chosen here once
/// so that its recording holds them; a replay takes them, and its input, from its recording.
/// </summary>
/// <param name="Replay">The recorded input to play instead of the player's; null for ordinary play.</param>
internal sealed record SessionPlan(string DataFolder, SceneValues Values, int Seed, DateTime StartTime, IReadOnlyList<FrameInput>? Replay)
{
    /// <summary>The plan the options ask for; a bad scene file or recording throws (<see cref="SceneValuesException"/>, <see cref="RecordingException"/>).</summary>
    public static SessionPlan For(CommandLineOptions options)
    {
        if (options.ReplayPath is { } recordingPath)
        {
            var (recording, recorded) = SessionReplay.Open(recordingPath);
            var folder = Path.GetFullPath(options.DataFolder ?? Path.Combine(Path.GetTempPath(), "sixfold-replay-" + Guid.NewGuid().ToString("N")));
            DataFolderSnapshot.Restore(folder, recording.Start.Files);
            return new SessionPlan(folder, recorded, recording.Start.Seed, recording.Start.StartTime, recording.Frames);
        }

        var dataFolder = options.TourFolder is not null && options.DataFolder is null ? ScreenshotTour.FreshDataFolder() : Engine.Storage.DataFolder.Resolve(options.DataFolder);
        var values = options.ScenePath is null ? new SceneValues() : SceneValues.Load(options.ScenePath);
        values.EnsureValid();
        return new SessionPlan(dataFolder, values, options.Seed ?? Environment.TickCount, DateTime.UtcNow, null);
    }

    /// <summary>
    /// Starts the session's recording on workers, ahead of the world's reading its files: into the
    /// --record file, or among the data folder's recordings. The tour, the demo and a replay are not
    /// recorded.
    /// </summary>
    public StartingRecording? StartRecording(CommandLineOptions options, Action<string> report)
    {
        if (Replay is not null || options.TourFolder is not null || options.Demo)
        {
            return null;
        }

        return new StartingRecording(DataFolder, files => Record(options.RecordPath, files, report));
    }

    private SessionRecorder? Record(string? recordPath, IReadOnlyList<RecordedFile> files, Action<string> report)
    {
        string path;
        try
        {
            path = recordPath ?? AutomaticRecordings.NewSession(DataFolder, StartTime);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report($"The session is not recorded: the recordings folder in {DataFolder} could not be made ({error.Message}).");
            return null;
        }

        var largest = recordPath is null ? AutomaticRecordings.LargestSession : long.MaxValue;
        return SessionRecorder.Start(path, SessionReplay.StartOf(Seed, StartTime, Values, files), largest, report);
    }
}
