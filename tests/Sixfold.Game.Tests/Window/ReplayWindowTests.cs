/*
 * Runs the real program as a separate process with scripted keys, then compares what its sessions
 * left on disk. A session's data folder holds the saved files, with its recording in a subfolder;
 * the recording is played into fresh folders, by the program or in this process by SessionReplay,
 * and the folders are compared byte for byte. FilesIn takes such a snapshot of a folder, and
 * GameFiles narrows it to what a replay must reproduce. Two further tests check the starting files
 * held in a recording and how many recordings stay.
 */
using Sixfold.Engine.Replay;
using Sixfold.Engine.Storage;
using Sixfold.Game.Replay;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// The window records every session by itself; its recording plays again in the window and without
/// one to the same files the session left.
/// </summary>
public sealed class ReplayWindowTests : IDisposable
{
    /// <summary>
    /// Bounds each program run on its own, so a test that starts the program several times may take
    /// several times as long.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Play, a deal, a stroke by keys, the settings opened, the sound switched off and on, closed.</summary>
    private const string Keys = "120:Enter,170:Space,230:Right,240:Shift+Down,290:Esc,320:M,330:M,350:Esc";

    private readonly ScratchFolder scratch = new("replay-window");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayFact]
    public void A_session_recorded_by_itself_replays_in_the_window_and_headless_to_the_same_files()
    {
        var played = Path.Combine(Folder, "played");
        Run("--data", played, "--frames", "420", "--keys", Keys);
        var recording = Assert.Single(Directory.GetFiles(Path.Combine(played, "recordings")));

        var inWindow = Path.Combine(Folder, "in-window");
        // No frame count is given here, so the 420 in the output has to come from the recording.
        var output = Run("--replay", recording, "--data", inWindow);
        Assert.Contains("The replay played 420 frames", output, StringComparison.Ordinal);
        var headless = Path.Combine(Folder, "headless");
        Assert.Equal(420, SessionReplay.Play(recording, headless).Frames);

        var files = GameFiles(played);
        // Guards the comparisons below: folders without saved data would also be equal to each
        // other.
        Assert.Contains("MultiplierData.json", files.Keys);
        Assert.Equal(files, GameFiles(inWindow));
        Assert.Equal(files, GameFiles(headless));
    }

    [DisplayFact]
    public void A_session_the_system_asks_to_quit_ends_as_a_closed_window_does_with_its_saves_and_its_recording_whole()
    {
        // Deals until well past the recording's first writes, so that the system's request comes mid-play.
        var deals = string.Join(',', Enumerable.Range(0, 20).Select(deal => $"{180 + (deal * 45)}:Space"));
        var played = Path.Combine(Folder, "played");
        // Enter comes at frame 120 and the deals at 180, 225 and so on up to 1035 (180 + 19 * 45).
        var (exitCode, output, timedOut) = DesktopProgram.AskToQuitAt(TimeSpan.FromSeconds(15), Limit, "--data", played, "--keys", "120:Enter," + deals);

        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        var recording = Assert.Single(Directory.GetFiles(Path.Combine(played, "recordings")));
        var headless = Path.Combine(Folder, "headless");
        // More than 120 frames means the recording reaches past the frame of the Enter key, so
        // equal files are not just those of an unplayed start.
        Assert.True(SessionReplay.Play(recording, headless).Frames > 120, "the request came before the game was played");
        Assert.Equal(GameFiles(played), GameFiles(headless));
    }

    [DisplayFact]
    public void A_recording_holds_the_files_as_they_were_before_its_session_began()
    {
        var data = Path.Combine(Folder, "data");
        Run("--data", data, "--frames", "420", "--keys", Keys);
        var before = FilesIn(data);
        Run("--data", data, "--frames", "420", "--keys", Keys);
        // The second session must change something, or a recording that held the files as they
        // were after it would pass too.
        Assert.NotEqual(before, FilesIn(data));

        // Takes the last name in ordinal order as the newest recording, so the test relies on
        // names that sort by age.
        var second = Directory.GetFiles(Path.Combine(data, "recordings")).Order(StringComparer.Ordinal).Last();
        var recorded = RecordingReader.Read(second).Start.Files.ToDictionary(file => file.Name, file => Convert.ToHexString(file.Content));
        Assert.Equal(before, recorded);
    }

    [DisplayFact]
    public void The_last_few_sessions_are_kept_and_older_ones_removed()
    {
        var data = Path.Combine(Folder, "data");
        var recordings = Path.Combine(data, "recordings");
        var made = new List<string>();
        for (var start = 0; start < 7; start++)
        {
            Run("--data", data, "--frames", "2");
            // Names are gathered after each run, because a later start may remove a recording
            // before the loop ends.
            made.AddRange(Directory.GetFiles(recordings).Except(made));
        }

        Assert.Equal(7, made.Count);
        // Of seven recordings the last five made, indexes 2 to 6, must remain; both sides are
        // sorted because GetFiles promises no order.
        Assert.Equal(made[^5..].Order(StringComparer.Ordinal), Directory.GetFiles(recordings).Order(StringComparer.Ordinal));
    }

    private static string Run(params string[] arguments)
    {
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, arguments);
        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        return output;
    }

    /// <summary>Every file the data folder keeps, by name with its bytes.</summary>
    private static Dictionary<string, string> FilesIn(string data) =>
        Directory.GetFiles(data)
            .Where(path => !FileStore.IsTemporaryName(Path.GetFileName(path)))
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path)));

    /// <summary>The game's own files by name with their bytes: what the window keeps of itself (its place) is not the game's.</summary>
    private static Dictionary<string, string> GameFiles(string data)
    {
        var files = FilesIn(data);
        // Remove does nothing when the name is absent, so this also serves folders that never held
        // these two files.
        files.Remove("window.json");
        files.Remove("fonts.json");
        return files;
    }
}
