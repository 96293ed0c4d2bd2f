/*
 * Starts the desktop program with options, scene files and recordings it must refuse, and checks
 * for exit code 2, a message that names the cause, and no data folder left behind. The constructor
 * lays out a temporary folder with one plain file in it, and Dispose removes it. The static case
 * lists cannot know that folder's name, so they hold placeholders that Place fills in just before
 * a run. MakeReadOnly adds a folder without write permission for the cases that ask for one. Two
 * further tests cover the successful exits of --help and --version.
 */
using System.Reflection;

namespace Sixfold.Game.Tests.Window;

/// <summary>The desktop program refuses bad command lines before it opens a window, so these need no display.</summary>
public sealed class CommandLineTests : IDisposable
{
    private const string FilePlace = "{file}";
    private const string FolderPlace = "{folder}";
    private const string ReadOnlyPlace = "{read-only}";

    /// <summary>
    /// A program still running after this time is killed and comes back with timedOut set and exit
    /// code -1.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    /// <summary>
    /// xUnit builds a new instance for each case, so each one gets a folder of its own and cannot
    /// see what another left.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sixfold-args-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests()
    {
        Directory.CreateDirectory(folder);
        // Serves as the file standing where a folder is wanted, and also as the recording that is
        // no recording.
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
    }

    /// <summary>
    /// Command lines the program must refuse, and what the message says. {file} stands for a file that
    /// is there, {folder} for a folder that is there, {read-only} for a folder that cannot be written in.
    /// </summary>
    public static TheoryData<string, string[]> BadCommandLines => new()
    {
        { "Unknown option '--bogus'", ["--bogus"] },
        { "'--frames' needs a whole number of at least 1", ["--frames", "0"] },
        { "'--seed' needs a whole number", ["--seed", "seven"] },
        { "'--data' needs a value", ["--data"] },
        { "'--screenshot' needs a value", ["--screenshot", "--demo"] },
        { "'--data' needs a folder, but", ["--data", FilePlace] },
        { "would be inside the file", ["--data", FilePlace + "/saves/deeper"] },
        { "'--data' needs a folder the game can write in", ["--data", ReadOnlyPlace] },
        { "'--data' needs a folder the game can write in", ["--data", ReadOnlyPlace + "/saves"] },
        { "'--tour' needs a folder, but", ["--tour", FilePlace] },
        { "would be inside the file", ["--tour", FilePlace + "/shots"] },
        { "'--tour' needs a folder, but", ["--data", FolderPlace + "/data", "--tour", FilePlace] },
        { "'--screenshot' needs a file name, but", ["--screenshot", FolderPlace] },
        { "'--screenshot' needs a file in a folder that is there", ["--screenshot", FolderPlace + "/missing/shot.png"] },
        { "'--screenshot' needs a file in a folder that is there", ["--screenshot", FilePlace + "/shot.png"] },
        { "'--screenshot' needs a file in a folder the game can write in", ["--screenshot", ReadOnlyPlace + "/shot.png"] },
        { "'--record' needs a file name, but", ["--record", FolderPlace] },
        { "'--record' needs a file in a folder that is there", ["--record", FilePlace + "/session.sixrec"] },
        { "do not go with --tour or --demo", ["--record", FolderPlace + "/session.sixrec", "--demo"] },
        { "do not go with --tour or --demo", ["--replay", FilePlace, "--tour", FolderPlace + "/shots"] },
        { "does not go with --record, --seed, --scene or --keys", ["--replay", FilePlace, "--seed", "3"] },
        { "does not go with --record, --seed, --scene or --keys", ["--replay", FilePlace, "--keys", "90:Enter"] },
        { "there is no file", ["--replay", FolderPlace + "/missing.sixrec"] },
    };

    /// <summary>Scene files that stop the start, each way a file can fail: unreadable, not taken by the reader, out of bounds.</summary>
    public static TheoryData<string, string> BadSceneFiles => new()
    {
        { """{ "Core": { "noSuchValue": 1 } }""", "Core.noSuchValue" },
        { """{ "Core": { "level": "one" } }""", "Core.level" },
        { """{ "Core": null }""", "Core is null" },
        { """{ "Board": { "piecePoolSize": 2147483647 } }""", "Board.piecePoolSize" },
        { """{ "Core": { "fieldPrice": { "objectCount": 1000000000 } } }""", "Core.fieldPrice.objectCount" },
        { FolderPlace, "could not be read" },
    };

    public void Dispose()
    {
        var readOnly = Path.Combine(folder, "read-only");
        // The folder exists only after a case that called MakeReadOnly. Write permission has to
        // come back before the delete, because on Unix nothing inside a folder can be removed
        // without it. Windows is left out, as SetUnixFileMode is not supported there.
        if (Directory.Exists(readOnly) && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_prints_the_usage_and_exits_with_code_2(string message, string[] arguments)
    {
        // StartsWith also catches longer paths such as {read-only}/saves. MakeReadOnly runs only
        // when an argument needs the folder, since && stops at the first false.
        if (Array.Exists(arguments, static a => a.StartsWith(ReadOnlyPlace, StringComparison.Ordinal)) && !MakeReadOnly())
        {
            // Permissions do not bind this user (root, or Windows): there is no read-only folder to try.
            return;
        }

        // Place works on each argument, so {file}/saves/deeper becomes a path below the plain
        // file, while options such as --seed pass through unchanged.
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, Array.ConvertAll(arguments, Place));

        Assert.False(timedOut, output);
        Assert.True(exitCode == 2, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Contains("Usage: Sixfold", output, StringComparison.Ordinal);
        // Matters most for the case that gives a good --data before a bad --tour: the good folder
        // must not be created before the whole line is accepted.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "Nothing is made when the game does not start.");
        // Looks for names that start with a dot, in subfolders too, so a hidden file left by a
        // check for write access would fail the case. The read-only folder can still be listed,
        // because it keeps its read and execute permissions.
        Assert.Empty(Directory.GetFiles(folder, ".*", SearchOption.AllDirectories));
    }

    [Theory]
    [MemberData(nameof(BadSceneFiles))]
    public void A_scene_file_that_does_not_fit_stops_the_start_with_code_2_and_names_the_value(string json, string named)
    {
        // The placeholder alone means that the folder itself is passed as the scene file, which
        // gives the unreadable case; any other text is written to scene.json first.
        var scene = json == FolderPlace ? folder : Path.Combine(folder, "scene.json");
        if (json != FolderPlace)
        {
            File.WriteAllText(scene, json);
        }

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--data", Path.Combine(folder, "data"), "--scene", scene);

        Assert.False(timedOut, output);
        Assert.True(exitCode == 2, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.Contains(named, output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "Nothing is written when the game does not start.");
    }

    [Fact]
    public void A_recording_that_cannot_be_played_stops_the_start_with_code_2_and_says_why()
    {
        var replayFolder = Path.Combine(folder, "replayed");

        // The file exists but holds only a few words of text, so the refusal has to come from
        // reading its content, not from a missing path.
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--replay", Path.Combine(folder, "file"), "--data", replayFolder);

        Assert.False(timedOut, output);
        Assert.True(exitCode == 2, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.Contains("not a Sixfold recording", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(replayFolder), "Nothing is made for a recording that is refused.");
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output, _) = DesktopProgram.Run(Limit, "--help");

        // The discarded timeout flag is still covered: a killed run returns -1 and fails here.
        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--data", "--seed", "--scene", "--frames", "--screenshot", "--demo", "--record", "--replay", "--version", "--help" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Version_is_the_one_every_project_is_built_with()
    {
        var (exitCode, output, _) = DesktopProgram.Run(Limit, "--version");

        Assert.Equal(0, exitCode);
        // Read from the test assembly, so the test holds only while the program and the tests are
        // built with the same version.
        var version = typeof(CommandLineTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // The output joins standard output and standard error, so equality also demands that
        // nothing else was printed. Trim takes off the final line break.
        Assert.Equal($"Sixfold {version}", output.Trim());
    }

    private string Place(string argument) => argument
        .Replace(FilePlace, Path.Combine(folder, "file"), StringComparison.Ordinal)
        .Replace(FolderPlace, folder, StringComparison.Ordinal)
        .Replace(ReadOnlyPlace, Path.Combine(folder, "read-only"), StringComparison.Ordinal);

    /// <summary>Makes the read-only folder; false when this user can write in it all the same.</summary>
    private bool MakeReadOnly()
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        var readOnly = Directory.CreateDirectory(Path.Combine(folder, "read-only")).FullName;
        // Read and execute without write: the folder can be entered and listed, but nothing can be
        // created in it.
        File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // The mode alone proves nothing, since root may write regardless of it, so a real
            // write decides. If it succeeds, the probe is deleted again and the answer is false;
            // if it is denied, the exception gives true.
            File.WriteAllText(Path.Combine(readOnly, "probe"), string.Empty);
            File.Delete(Path.Combine(readOnly, "probe"));
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
