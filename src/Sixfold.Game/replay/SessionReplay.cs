using Sixfold.Engine.Replay;
using Sixfold.Engine.Testing;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Replay;

/// <summary>Plays a recorded session again: the same build, seed, start time, scene values, files and input give the same files at the end.</summary>
public static class SessionReplay
{
    /// <summary>
    /// Replays the recording at <paramref name="recordingPath"/> with no window, in
    /// <paramref name="dataFolder"/> (empty or new), up to <paramref name="frames"/> frames or to its
    /// end. A recording that cannot be played throws a <see cref="RecordingException"/> that says why.
    /// </summary>
    public static ReplayResult Play(string recordingPath, string dataFolder, int? frames = null)
    {
        var (recording, values) = Open(recordingPath);
        DataFolderSnapshot.Restore(dataFolder, recording.Start.Files);
        var input = new PlayerInput();
        var count = Math.Min(frames ?? int.MaxValue, recording.Frames.Count);
        using (var runner = new HeadlessRunner(world => GameScene.Register(world, values), GameScene.Index, recording.Start.Seed, dataFolder: dataFolder, startTime: recording.Start.StartTime))
        {
            runner.Play(recording.Frames, count, frame => input.Apply(runner.World, frame));
        }

        return new ReplayResult(count, recording.CutShort);
    }

    /// <summary>Reads a recording and checks that this build can play it; with it, the scene values it ran with.</summary>
    public static (SessionRecording Recording, SceneValues Values) Open(string path)
    {
        var recording = RecordingReader.Read(path);
        if (recording.Start.GameVersion != GameVersion.Current)
        {
            throw new RecordingException($"The recording was made by Sixfold {recording.Start.GameVersion}; this is Sixfold {GameVersion.Current}, which would not play it the same way.");
        }

        return (recording, ValuesOf(recording));
    }

    private static SceneValues ValuesOf(SessionRecording recording)
    {
        try
        {
            var values = SceneValues.Parse(recording.Start.SceneValues, "The recording's scene values");
            values.EnsureValid();
            return values;
        }
        catch (SceneValuesException error)
        {
            throw new RecordingException(error.Message, error);
        }
    }

    /// <summary>The start of a session about to be played, for its recording.</summary>
    public static SessionStart StartOf(int seed, DateTime startTime, SceneValues values, string dataFolder) =>
        StartOf(seed, startTime, values, DataFolderSnapshot.Take(dataFolder));

    /// <summary>The start of a session whose data folder's files were already taken (<see cref="DataFolderSnapshot.Take"/>).</summary>
    public static SessionStart StartOf(int seed, DateTime startTime, SceneValues values, IReadOnlyList<RecordedFile> files)
    {
        ArgumentNullException.ThrowIfNull(values);
        return new SessionStart(GameVersion.Current, seed, startTime, values.ToJson(), files);
    }
}
