/*
 * Checks the simulator's replay of recorded sessions, both one that plays through and commands
 * that must be refused with exit code 2. `Record` writes a session inside the test process with
 * the game's own recorder, and `SimulatorProgram.Run` then replays it in a separate process.
 * `Record` has to come first, as the tests read, cut short or replay the file it leaves at
 * `Recording`. The resulting folders are compared by file name and content.
 */
using System.Numerics;
using Sixfold.Engine.Replay;
using Sixfold.Game.Replay;
using Sixfold.Game.Scene;

namespace Sixfold.Simulator.Tests;

public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sixfold-simulator-replay-").FullName;

    private string Recording => Path.Combine(folder, "session.sixrec");

    [Fact]
    public void A_recorded_session_replays_into_a_new_folder_with_the_same_files_each_time()
    {
        Record(frames: 240);

        var first = SimulatorProgram.Run("--replay", Recording, "--into", Path.Combine(folder, "first"));
        // Without `--into` the files go to a folder beside the recording, named after it:
        // `session.sixrec` gives `session-replayed`, which is read below.
        var second = SimulatorProgram.Run("--replay", Recording);

        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Contains("Replayed 240 frames", first.Output, StringComparison.Ordinal);
        Assert.True(second.ExitCode == 0, second.Errors);
        var firstFiles = Files(Path.Combine(folder, "first"));
        Assert.Contains("settings.json", firstFiles.Keys);
        Assert.Equal(firstFiles, Files(Path.Combine(folder, "session-replayed")));
    }

    /// <summary>
    /// The rows are static and cannot know the folder of a test instance, so words in capitals
    /// stand for paths that the test puts in before the run.
    /// </summary>
    public static TheoryData<string, string[], string> BadReplays => new()
    {
        { "no recording there", ["--replay", "/no/such/session.sixrec"], "names no file" },
        { "a replay with a simulation's options", ["--replay", "RECORDING", "--levels", "3"], "takes no other option" },
        { "a folder without a replay", ["--into", "/tmp/somewhere"], "needs '--replay FILE'" },
        { "a damaged recording", ["--replay", "DAMAGED"], "" },
        { "a folder that already holds files", ["--replay", "RECORDING", "--into", "FULL"], "empty or new folder" },
    };

    [Theory]
    [MemberData(nameof(BadReplays))]
    public void A_replay_that_cannot_be_played_gets_its_reason_and_exit_code_2(string why, string[] arguments, string named)
    {
        Record(frames: 10);
        var damaged = Path.Combine(folder, "damaged.sixrec");
        // Twelve bytes keep the file present but cut it off, so this row fails on the content
        // rather than on a missing file.
        File.WriteAllBytes(damaged, File.ReadAllBytes(Recording)[..12]);
        var full = Directory.CreateDirectory(Path.Combine(folder, "full")).FullName;
        File.WriteAllText(Path.Combine(full, "settings.json"), "{}");
        var resolved = arguments.Select(argument => argument switch
        {
            "RECORDING" => Recording,
            "DAMAGED" => damaged,
            "FULL" => full,
            _ => argument,
        }).ToArray();

        var (exitCode, _, errors) = SimulatorProgram.Run(resolved);

        Assert.True(exitCode == 2, $"{why}: exit code {exitCode}");
        Assert.Contains(named, errors, StringComparison.Ordinal);
        // Trimmed first, so that a lone line break does not pass for a reason.
        Assert.NotEmpty(errors.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A session of the start screen and a tap on Play, as the window would record it, from an empty data folder.</summary>
    private void Record(int frames)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var start = SessionReplay.StartOf(seed: 5, new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc), new SceneValues(), data);
        // The recorder is disposed when this method returns, before the simulator opens the
        // recording. Any message it reports fails the test at once.
        using var recorder = SessionRecorder.Start(Recording, start, long.MaxValue, message => Assert.Fail(message))!;
        var play = new Vector2(540f, 700f);
        for (var frame = 0; frame < frames; frame++)
        {
            // The tap lasts two frames, about 2.5 seconds in at 60 frames a second. A recording of
            // 240 frames includes it; one of 10 ends before it.
            var down = frame is 150 or 151;
            recorder.Append(new FrameInput(1f / 60f, down, play, 0, 0, false, down, 1080, 1920));
        }
    }

    /// <summary>
    /// Base64 text lets two folders be compared as plain strings, and a difference is reported
    /// under its file name. Subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Files(string path) =>
        Directory.GetFiles(path).ToDictionary(file => Path.GetFileName(file), file => Convert.ToBase64String(File.ReadAllBytes(file)));
}
