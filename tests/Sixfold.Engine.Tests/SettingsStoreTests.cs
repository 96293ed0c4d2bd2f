/*
 * Covers how SettingsStore keeps values and recovers them when its file is missing or damaged.
 * Setting a value only changes the store in memory; the file is written when the queue's
 * WritePending runs. Each OpenSettings call makes a new store that loads from the folder, and its
 * Source tells whether the file, the backup or neither could be used. The damage tests prepare the
 * folder with System.IO calls, open a store, and then check its values, the files kept aside and
 * the reports.
 */
using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Values_set_are_written_at_the_end_of_the_frame_and_read_back_by_a_new_store()
    {
        using var folder = new StoreFolder();
        var store = folder.OpenSettings();
        store.SetInt("money", 1250);
        store.SetInt("level", 3);
        store.SetInt("level", 4);
        // Three values have been set, but no file may appear before the frame's WritePending.
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));

        folder.Saves.WritePending();

        var reopened = folder.OpenSettings();
        Assert.Equal(LoadSource.File, reopened.Source);
        Assert.Equal(1250, reopened.GetInt("money"));
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("sound"));
        Assert.Equal(0, reopened.GetInt("sound"));
        Assert.Empty(folder.Reports);
    }

    [Fact]
    public void A_save_on_its_way_holds_the_values_of_its_frame_whatever_is_set_after_it()
    {
        using var folder = new StoreFolder(inBackground: true);
        var store = folder.OpenSettings();
        for (var frame = 0; frame < 50; frame++)
        {
            store.SetInt("money", frame);
            folder.Saves.WritePending();
            // Set after the save was handed over, so -1 must not reach the file even if the writer
            // has not finished. The next round overwrites it before saving again.
            store.SetInt("money", -1);

            Assert.Equal($"{{\"money\":{frame}}}", folder.Files.ReadAllText(SettingsStore.FileName));
        }
    }

    /// <summary>
    /// Each text fails in its own way, among them JSON cut short, a root that is not an object, a
    /// string where a number belongs, and 99999999999, which is above the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string> DamagedTexts => ["", "{\"money\":12", "not json at all", "null", "[1,2,3]", "{\"money\":\"lots\"}", "{\"money\":99999999999}", "{\"money\":1,\"money\":2", "\u00ff\u00fe"];

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_file_falls_back_to_its_last_good_copy_and_is_kept_aside(string damaged)
    {
        using var folder = new StoreFolder();
        WriteTwice(folder, first: 7, second: 8);
        File.WriteAllText(folder.File(SettingsStore.FileName), damaged);

        var store = folder.OpenSettings();

        Assert.Equal(LoadSource.Backup, store.Source);
        // WriteTwice leaves 8 in the file and 7 in the backup, so 7 shows that the value came from
        // the copy.
        Assert.Equal(7, store.GetInt("money"));
        var kept = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains("restored from its last good copy", Assert.Single(folder.Reports), StringComparison.Ordinal);

        // The file itself is written again from the copy, at once.
        folder.Saves.WritePending();
        Assert.Equal(7, folder.OpenSettings().GetInt("money"));
    }

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void When_the_file_and_its_copy_are_both_damaged_both_are_kept_and_the_store_starts_empty(string damaged)
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.File(SettingsStore.FileName), damaged);
        File.WriteAllText(folder.File(SettingsStore.FileName + FileStore.BackupSuffix), damaged);

        var store = folder.OpenSettings();

        Assert.Equal(LoadSource.Damaged, store.Source);
        Assert.False(store.HasKey("money"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.damaged-*").Length);
        // Two files are set aside, but the user-facing notice must come only once.
        Assert.Contains("beyond repair", Assert.Single(folder.Reports), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_like_a_damaged_file()
    {
        using var folder = new StoreFolder();
        WriteTwice(folder, first: 7, second: 8);
        // The file has to go first, since a directory cannot be created under a name that a file
        // holds.
        File.Delete(folder.File(SettingsStore.FileName));
        Directory.CreateDirectory(Path.Combine(folder.File(SettingsStore.FileName), "inside"));

        var store = folder.OpenSettings();
        folder.Saves.WritePending();

        Assert.Equal(7, store.GetInt("money"));
        // The settings can be written under this name only once the folder has been moved out of
        // the way.
        Assert.True(File.Exists(folder.File(SettingsStore.FileName)));
        // The inner folder shows that the obstacle was moved with its content and not deleted.
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(Directory.GetDirectories(folder.Path, "*.damaged-*")), "inside")));
    }

    [Fact]
    public void A_missing_file_with_no_copy_is_a_first_run_and_nothing_is_said()
    {
        using var folder = new StoreFolder();

        Assert.Equal(LoadSource.Missing, folder.OpenSettings().Source);
        Assert.Empty(folder.Reports);
    }

    /// <summary>
    /// Leaves second in the file and first in its backup. Each value needs its own WritePending:
    /// with a single one at the end, first would be overwritten in memory and never reach the disk.
    /// </summary>
    private static void WriteTwice(StoreFolder folder, int first, int second)
    {
        var store = folder.OpenSettings();
        store.SetInt("money", first);
        folder.Saves.WritePending();
        store.SetInt("money", second);
        folder.Saves.WritePending();
    }
}
