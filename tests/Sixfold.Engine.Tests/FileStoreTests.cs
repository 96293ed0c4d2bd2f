/*
 * Exercises FileStore against real files in a temporary folder made for each test and disposed at
 * its end. The cases cover which names map to files, how text is encoded, and what a missing file
 * or a folder in a file's place leads to. The last test covers the clean-up of temporary files,
 * which depends on the process id embedded in their names.
 */
using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class FileStoreTests
{
    [Theory]
    [InlineData("FactorData.json")]
    [InlineData("/MultiplierData.json")]
    public void Plain_names_are_files_directly_in_the_data_folder_and_round_trip_whole(string name)
    {
        using var folder = new TempFolder();
        var store = new FileStore(folder.Path);

        store.WriteAllText(name, "{\"a\":\"é\"}");

        // A leading slash is dropped, so "/MultiplierData.json" names the file MultiplierData.json
        // inside the folder, not one at the root of the disk.
        Assert.Equal(folder.File(name.TrimStart('/')), store.PathOf(name));
        Assert.True(store.Exists(name));
        Assert.Equal("{\"a\":\"é\"}", store.ReadAllText(name));
        // Comparing raw bytes pins UTF-8 without a byte order mark, which reading the text back
        // could hide.
        Assert.Equal("{\"a\":\"é\"}"u8.ToArray(), File.ReadAllBytes(store.PathOf(name)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("saves/board.json")]
    [InlineData("../board.json")]
    [InlineData("/../board.json")]
    [InlineData("saves\\board.json")]
    [InlineData("..\\board.json")]
    public void Names_with_folders_in_them_are_refused(string name)
    {
        using var folder = new TempFolder();
        var store = new FileStore(folder.Path);

        Assert.Throws<ArgumentException>(() => store.WriteAllText(name, "x"));
        Assert.Throws<ArgumentException>(() => store.ReadAllText(name));
        // A refused name must leave nothing behind, neither a file nor a half-made subfolder.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_missing_file_reads_as_null()
    {
        using var folder = new TempFolder();
        Assert.Null(new FileStore(folder.Path).ReadAllText("FactorData.json"));
    }

    [Fact]
    public void A_folder_standing_where_a_file_is_written_is_moved_aside_whole()
    {
        using var folder = new TempFolder();
        var store = new FileStore(folder.Path);
        // The inner folder proves that the obstacle is moved with its contents rather than deleted
        // or recreated empty.
        Directory.CreateDirectory(Path.Combine(folder.File("a.json"), "kept"));

        store.WriteAllText("a.json", "1");

        Assert.Equal("1", File.ReadAllText(folder.File("a.json")));
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(folder.Path, "a.json.damaged-*")), "kept")));
    }

    [Fact]
    public void Temporary_files_of_runs_that_ended_are_removed_and_those_of_running_games_kept()
    {
        using var folder = new TempFolder();
        var store = new FileStore(folder.Path);
        var ended = FinishedProcessId();
        string[] stale = [$".settings.json.{ended}.tmp", $".MultiplierData.json.{ended}.tmp"];
        // Each name fails one condition for removal: the first carries the id of this running
        // process, the second has no id, and the last two do not end in ".tmp".
        string[] kept = [$".settings.json.{Environment.ProcessId}.tmp", ".notes.tmp", "settings.json", $"x.{ended}.tmp.txt"];
        foreach (var name in stale.Concat(kept))
        {
            File.WriteAllText(folder.File(name), "x");
        }

        Assert.Equal(stale.Length, store.RemoveStaleTemporaryFiles());

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>The id of a process that has run and ended.</summary>
    private static int FinishedProcessId()
    {
        // Redirecting the output keeps the printed version out of the test log.
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", "--version") { RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.Id;
    }
}
