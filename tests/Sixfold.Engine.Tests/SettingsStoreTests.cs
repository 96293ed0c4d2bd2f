using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Values_set_are_read_back_by_a_new_store()
    {
        using var folder = new TempFolder();
        var store = new SettingsStore(new FileStore(folder.Path));
        store.SetInt("money", 1250);
        store.SetInt("level", 3);
        store.SetInt("level", 4);

        var reopened = new SettingsStore(new FileStore(folder.Path));

        Assert.True(reopened.HasKey("money"));
        Assert.Equal(1250, reopened.GetInt("money"));
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("sound"));
        Assert.Equal(0, reopened.GetInt("sound"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"money\":12")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"money\":\"lots\"}")]
    [InlineData("{\"money\":99999999999}")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsStore.FileName), damaged);
        var reports = new List<string>();

        var store = new SettingsStore(new FileStore(folder.Path), reports.Add);

        Assert.False(store.HasKey("money"));
        var kept = Assert.Single(Directory.GetFiles(folder.Path, SettingsStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(kept, Assert.Single(reports), StringComparison.Ordinal);
        store.SetInt("money", 5);
        Assert.Equal(5, new SettingsStore(new FileStore(folder.Path)).GetInt("money"));
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_whole()
    {
        using var folder = new TempFolder();
        var files = new FileStore(folder.Path);
        var store = new SettingsStore(files);
        store.SetInt("money", 100);
        var before = File.ReadAllText(folder.File(SettingsStore.FileName));

        // A folder where the temporary file should go makes the write fail before the rename.
        Directory.CreateDirectory(FileStore.TemporaryPathOf(files.PathOf(SettingsStore.FileName)));
        Assert.ThrowsAny<Exception>(() => store.SetInt("money", 200));

        Assert.Equal(before, File.ReadAllText(folder.File(SettingsStore.FileName)));
        Assert.Equal(100, new SettingsStore(new FileStore(folder.Path)).GetInt("money"));
    }

    [Fact]
    public void A_temporary_file_left_behind_by_a_crash_is_neither_read_nor_in_the_way()
    {
        using var folder = new TempFolder();
        var files = new FileStore(folder.Path);
        new SettingsStore(files).SetInt("level", 2);
        File.WriteAllText(FileStore.TemporaryPathOf(files.PathOf(SettingsStore.FileName)), "{\"level\":9");

        var store = new SettingsStore(files);
        Assert.Equal(2, store.GetInt("level"));
        store.SetInt("level", 3);

        Assert.Equal(3, new SettingsStore(files).GetInt("level"));
        Assert.Equal([folder.File(SettingsStore.FileName)], Directory.GetFiles(folder.Path));
    }
}
