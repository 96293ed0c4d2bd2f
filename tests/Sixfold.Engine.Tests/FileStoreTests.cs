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

        Assert.Equal(folder.File(name.TrimStart('/')), store.PathOf(name));
        Assert.True(store.Exists(name));
        Assert.Equal("{\"a\":\"é\"}", store.ReadAllText(name));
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
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_missing_file_reads_as_null()
    {
        using var folder = new TempFolder();
        Assert.Null(new FileStore(folder.Path).ReadAllText("FactorData.json"));
    }
}
