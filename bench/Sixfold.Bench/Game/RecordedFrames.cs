/*
 * Hooks a recorder into a runner's frame start, so that stepping the runner also pays for
 * recording and applying input; disposing ends the recording and removes its file.
 */
using Sixfold.Engine.Replay;
using Sixfold.Engine.Testing;
using Sixfold.Game.Replay;
using Sixfold.Game.Scene;

namespace Sixfold.Bench.Game;

/// <summary>Records a headless game's frames into a temporary file and hands them to the game, as the window does every frame.</summary>
internal sealed class RecordedFrames : IDisposable
{
    private readonly SessionRecorder recorder;
    private readonly string path = Path.Combine(Path.GetTempPath(), "sixfold-bench-" + Guid.NewGuid().ToString("N") + ".sixrec");

    private RecordedFrames(HeadlessRunner runner)
    {
        // Start gives null when it cannot record, which is turned into an exception here so that
        // no run is reported as recorded without a recording.
        recorder = SessionRecorder.Start(path, SessionReplay.StartOf(1, DateTime.UtcNow, new SceneValues(), runner.DataFolder), long.MaxValue, Console.Error.WriteLine)
            ?? throw new InvalidOperationException($"No recording could be made at {path}.");
        var input = new PlayerInput();
        // Runs for each frame the runner steps: the frame is appended first, then applied to the
        // world.
        runner.FrameStarting = frame =>
        {
            recorder.Append(frame);
            input.Apply(runner.World, frame);
        };
    }

    public static RecordedFrames Start(HeadlessRunner runner) => new(runner);

    public void Dispose()
    {
        // The recorder is closed before its file is deleted, since an open file may refuse
        // deletion.
        recorder.Dispose();
        File.Delete(path);
    }
}
