using Sixfold.Engine.Replay;
using Sixfold.Game.Replay;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Replay;

/// <summary>
/// The game played headless as the window plays it: every frame's input is recorded before the frame
/// runs and reaches the game through the same <see cref="PlayerInput"/> that a replay uses.
/// </summary>
internal sealed class RecordedGame : IDisposable
{
    /// <summary>A start time whose seconds show in the names of files set aside.</summary>
    public static readonly DateTime StartTime = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);

    private readonly SessionRecorder recorder;

    public RecordedGame(string dataFolder, string recording, int seed)
    {
        // The files are taken before the world reads them, as the window does.
        var start = SessionReplay.StartOf(seed, StartTime, new(), dataFolder);
        recorder = SessionRecorder.Start(recording, start, long.MaxValue, message => Assert.Fail(message))!;
        Game = new GameRunner(seed: seed, dataFolder: dataFolder, startTime: StartTime);
        var input = new PlayerInput();
        Game.Runner.FrameStarting = frame =>
        {
            recorder.Append(frame);
            input.Apply(Game.Runner.World, frame);
        };
    }

    public GameRunner Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        recorder.Dispose();
    }
}
