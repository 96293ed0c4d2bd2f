/*
 * Checks the three upgrades of ItemData: how a saved level gives the value and price in use, where
 * the level stops, and what is written to the factor file. Tests start from a saved factor text or
 * from a first run, call the Set methods, then compare the fields in memory or the file's exact
 * text.
 */
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

public sealed class UpgradeTests
{
    /// <summary>
    /// Piece types: base 3, step 1, highest level 2, base price 100. Given a saved level and a number
    /// of upgrades, the level, value and price in use.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 4, 100)]
    [InlineData(1, 1, 2, 5, 200)]
    [InlineData(1, 3, 2, 5, 200)]
    [InlineData(0, 0, 0, 3, 0)]
    [InlineData(0, 2, 2, 5, 0)]
    [InlineData(9, 0, 2, 5, 200)]
    [InlineData(2, 1, 2, 5, 200)]
    [InlineData(3, 3, 2, 5, 200)]
    public void Piece_type_upgrades_derive_cap_and_price(int savedLevel, int upgrades, int level, int value, int price)
    {
        // A saved level is capped on loading: 9 with no upgrades is used as 2, giving value 3 + 2
        // * 1 = 5 and price 2 * 100 = 200.
        using var saved = new SavedGame(factor: $"{{\"ObjectTypeCount\":{savedLevel},\"objectCount\":1,\"taskObjectCount\":1}}");
        using var game = new GameRunner(dataFolder: saved.Folder);
        var items = ItemData.Instance!;
        for (var i = 0; i < upgrades; i++)
        {
            items.SetObjectTypeCount();
        }

        // The price depends on the path as well as the level. Saved level 1 with one upgrade ends
        // at level 2 and price 200, but saved level 0 with two upgrades ends at level 2 with price
        // 0.
        Assert.Equal((level, value, price), (items.factor.ObjectTypeCount, items.field.ObjectTypeCount, items.fieldPrice.ObjectTypeCount));
    }

    [Fact]
    public void At_level_one_the_values_are_base_plus_step_and_an_upgrade_saves_only_its_own_level_raised()
    {
        using var game = new GameRunner();
        var items = ItemData.Instance!;
        // The object count is 26 at level 1 and 31 at level 2, so its step is 5 and its base 21.
        Assert.Equal((4, 26, 2), (items.field.ObjectTypeCount, items.field.objectCount, items.field.taskObjectCount));
        Assert.Equal((100, 150, 200), (items.fieldPrice.ObjectTypeCount, items.fieldPrice.objectCount, items.fieldPrice.taskObjectCount));

        items.SetObjectTypeCount();
        Assert.Equal("{\"ObjectTypeCount\":2,\"objectCount\":1,\"taskObjectCount\":1}", SavedFiles.FactorText(game));
        items.SetObjectCount();
        Assert.Equal((31, 300), (items.field.objectCount, items.fieldPrice.objectCount));
        items.SetTaskObjectCount();
        Assert.Equal((3, 400), (items.field.taskObjectCount, items.fieldPrice.taskObjectCount));
        Assert.Equal("{\"ObjectTypeCount\":2,\"objectCount\":2,\"taskObjectCount\":2}", SavedFiles.FactorText(game));
    }

    [Fact]
    public void An_upgrade_at_the_highest_level_rewrites_the_file_with_the_level_unchanged()
    {
        using var saved = new SavedGame(factor: "{\"ObjectTypeCount\":6,\"objectCount\":1,\"taskObjectCount\":1}");
        using var game = new GameRunner(dataFolder: saved.Folder);
        // With the file gone, finding it again proves that the upgrade wrote it even though the
        // level stayed at 2.
        File.Delete(Path.Combine(saved.Folder, "FactorData.json"));

        ItemData.Instance!.SetObjectTypeCount();

        Assert.Equal("{\"ObjectTypeCount\":2,\"objectCount\":1,\"taskObjectCount\":1}", SavedFiles.FactorText(game));
    }
}
