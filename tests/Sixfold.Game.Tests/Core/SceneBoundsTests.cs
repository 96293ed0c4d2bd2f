/*
 * Checks the limits on scene values by two routes: changing one value on a fresh SceneValues in
 * memory, or writing JSON to a file and loading it. Refusals must arrive as a SceneValuesException
 * whose message contains the expected name. Files that are taken must give no complaints from
 * Validate and read back the file's values over the defaults. xUnit creates a new instance for
 * each case, so each has its own folder, made in the constructor and deleted in Dispose.
 */
using System.Globalization;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Core;

/// <summary>
/// The scene values that would hang, break or overflow the game stop the start, named; a scene file
/// overrides only what it names and keeps every other default, down to one member of a record.
/// </summary>
public sealed class SceneBoundsTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases apart, as each one deletes its whole folder when it ends.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sixfold-scene-" + Guid.NewGuid().ToString("N"));

    public SceneBoundsTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Each row has a label for the failure message, one change to otherwise default values, and
    /// the text the error must contain. As only one value differs from the defaults, the refusal
    /// must come from that change, and The_board_may_start_empty_or_full shows neighbouring values
    /// being taken. A name without a group, such as "objectCount", matches whichever record the
    /// message puts it in. When adding a row, change a single value so the cause stays clear.
    /// </summary>
    public static TheoryData<string, Action<SceneValues>, string> OutOfBounds => new()
    {
        { "board below empty", v => v.Board._gridPercentile = -1, "Board._gridPercentile" },
        { "board above full", v => v.Board._gridPercentile = 101, "Board._gridPercentile" },
        { "piece pool too small", v => v.Board.piecePoolSize = 49, "Board.piecePoolSize" },
        { "negative fills", v => v.Board.firstSlotCount = -1, "Board.firstSlotCount" },
        { "no piece types", v => v.Core.standart.ObjectTypeCount = -1, "ObjectTypeCount" },
        { "more types than looks", v => v.Core.maxFactor.ObjectTypeCount = 5, "ObjectTypeCount" },
        { "more lines than types at the top", v => v.Core.maxFactor.taskObjectCount = 4, "taskObjectCount" },
        { "more lines than types at the start", v => v.Core.standart.taskObjectCount = 3, "taskObjectCount" },
        { "counts down to 20", v => v.Core.standart.objectCount = 15, "objectCount" },
        { "counts falling with the level", v => v.Core.constant.objectCount = -1, "objectCount" },
        { "a negative first level", v => v.Core.factor.objectCount = -1, "Core.factor.objectCount" },
        { "a switch of 2", v => v.Core.sound = 2, "Core.sound" },
        { "level 0", v => v.Core.level = 0, "Core.level" },
        { "a missing record", v => v.Core.constant = null!, "Core.constant is null" },
        { "a missing group", v => v.Market = null!, "Market is null" },
    };

    /// <summary>Scene files the game must refuse, with the value the message must name.</summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        { """{ "Core": null }""", "Core is null" },
        { """{ "Presentation": null }""", "Presentation is null" },
        { """{ "Core": { "fieldPrice": null } }""", "Core.fieldPrice is null" },
        { """{ "Board": { "piecePoolSize": 2147483647 } }""", "Board.piecePoolSize" },
        { """{ "Board": { "piecePoolSize": 2000000 } }""", "Board.piecePoolSize" },
        { """{ "Effects": { "StarPoolSize": 1001 } }""", "Effects.StarPoolSize" },
        { """{ "Effects": { "BurstPoolSize": 100000 } }""", "Effects.BurstPoolSize" },
        { """{ "Effects": { "starFlightScale": 0.5 } }""", "Effects.starFlightScale" },
        { """{ "Effects": { "starFlightScale": 4 } }""", "Effects.starFlightScale" },
        { """{ "Presentation": { "pointTextFontSize": 20 } }""", "Presentation.pointTextFontSize" },
        { """{ "Presentation": { "pointTextFontSize": 500 } }""", "Presentation.pointTextFontSize" },
        { """{ "Presentation": { "pointTextPoolSize": 100000 } }""", "Presentation.pointTextPoolSize" },
        { """{ "Core": { "fieldPrice": { "ObjectTypeCount": 1500000000 } } }""", "Core.fieldPrice.ObjectTypeCount" },
        { """{ "Core": { "fieldPrice": { "objectCount": 214748365 } } }""", "Core.fieldPrice.objectCount" },
        { """{ "Core": { "maxFactor": { "taskObjectCount": 2 }, "constant": { "taskObjectCount": 1073741824 } } }""", "Core.taskObjectCount reaches" },
        { """{ "Core": { "maxFactor": { "objectCount": 2147483647 }, "fieldPrice": { "objectCount": 0 } } }""", "Core.objectCount reaches" },
        { """{ "Core": { "constant": { "objectCount": 1000000000 } } }""", "Core.objectCount reaches" },
        { """{ "Core": { "addedMoney": 715827883 } }""", "Core.addedMoney" },
        { """{ "Core": { "level": 2147483647 } }""", "Core.level" },
        { """{ "Market": { "slotFillCount": 2147483647 } }""", "Market.slotFillCount" },
        { """{ "Board": { "firstSlotCount": 2147483647 } }""", "Board.firstSlotCount" },
        { """{ "Moves": { "speedFactor": "fast" } }""", "Moves.speedFactor" },
        { """{ "Core": { "noSuchValue": 1 } }""", "Core.noSuchValue" },
        { """{ "Core": { "level": "one" } }""", "Core.level" },
        { """{ "Core": { "level": 1.5 } }""", "Core.level" },
        { """{ "Core": { "fieldPrice": { "ObjectTypeCount": 1e10 } } }""", "Core.fieldPrice.ObjectTypeCount" },
        { """{ "Core": { "standart": [3, 21, 1] } }""", "Core.standart" },
        { """{ "Presentation": { "cameraDistance": null } }""", "Presentation.cameraDistance" },
        { "null", "holds null" },
        { "[]", "not valid" },
        { """{ "Core": { "level": 2 """, "not valid" },
    };

    /// <summary>Scene files the game takes, and what a value reads afterwards: the file's where it names one, the default elsewhere.</summary>
    public static TheoryData<string, Func<SceneValues, string>, string> KeptFiles => new()
    {
        { "{}", v => Members(v.Core.fieldPrice), "100 150 200" },
        { """{ "Core": { "fieldPrice": { "ObjectTypeCount": 150 } } }""", v => Members(v.Core.fieldPrice), "150 150 200" },
        { """{ "Core": { "standart": { "objectCount": 30 } } }""", v => Members(v.Core.standart), "3 30 1" },
        { """{ "Core": { "maxFactor": { "taskObjectCount": 2 } } }""", v => Members(v.Core.maxFactor), "2 10 2" },
        { """{ "Core": { "level": 3 }, "Board": { "piecePoolSize": 80 } }""", v => $"{v.Core.level} {v.Core.addedMoney} {v.Board.piecePoolSize} {v.Board._gridPercentile}", "3 50 80 60" },
        { """{ "Presentation": { "cameraDistance": { "Y": 20 } } }""", v => Text(v.Presentation.cameraDistance.X, v.Presentation.cameraDistance.Y, v.Presentation.cameraDistance.Z), "0 20 5.85" },
        { """{ "Board": { "piecePoolSize": 1000 }, "Effects": { "StarPoolSize": 1000, "BurstPoolSize": 1000 }, "Presentation": { "pointTextPoolSize": 1000 } }""", v => $"{v.Board.piecePoolSize} {v.Effects.StarPoolSize} {v.Effects.BurstPoolSize} {v.Presentation.pointTextPoolSize}", "1000 1000 1000 1000" },
        { """{ "Core": { "fieldPrice": { "ObjectTypeCount": 536870911 }, "addedMoney": 715827882 } }""", v => $"{v.Core.fieldPrice.ObjectTypeCount} {v.Core.addedMoney}", "536870911 715827882" },
    };

    /// <summary>
    /// Recursive, because the files made by Write are still in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_value_out_of_bounds_stops_the_start_with_its_name(string change, Action<SceneValues> apply, string named)
    {
        // The rows are shared static data, so each case applies its change to a new object and
        // leaves nothing behind for the next.
        var values = new SceneValues();
        apply(values);

        // Assert.Throws takes this exact exception type only, so a NullReferenceException from a
        // missing group or record fails the test instead of passing as a refusal.
        var error = Assert.Throws<SceneValuesException>(values.EnsureValid);
        Assert.True(error.Message.Contains(named, StringComparison.Ordinal), $"{change}: {error.Message}");
    }

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_scene_file_the_game_cannot_take_is_refused_with_the_value_named(string json, string named)
    {
        // Loading and checking sit in one lambda because either may refuse: text that is no JSON
        // cannot get past Load, while a number that parses may be found too large only by
        // EnsureValid. The test does not care which of them throws, as long as the message names
        // the value.
        var error = Assert.Throws<SceneValuesException>(() => SceneValues.Load(Write(json)).EnsureValid());

        Assert.True(error.Message.Contains(named, StringComparison.Ordinal), $"{json}: {error.Message}");
    }

    /// <summary>
    /// The expected strings spell out defaults as well as file values, so changing a default in
    /// SceneValues means changing them too. Naming only taskObjectCount in maxFactor reads back "2
    /// 10 2": the last 2 is the file's, the 2 and 10 before it are defaults. In the same way a
    /// cameraDistance with only Y gives "0 20 5.85". The rows with pools of 1000 and addedMoney
    /// 715827882 are upper limits: RefusedFiles has 1001 for StarPoolSize and 715827883 for
    /// addedMoney.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void A_scene_file_changes_what_it_names_and_keeps_every_other_default(string json, Func<SceneValues, string> read, string expected)
    {
        var values = SceneValues.Load(Write(json));

        // Validate returns its complaints instead of throwing, so a failure here lists them. It
        // comes before the read, so a refused file is reported as such and not as a wrong value.
        Assert.Empty(values.Validate());
        Assert.Equal(expected, read(values));
    }

    /// <summary>
    /// Both ends of the range belong to it; OutOfBounds holds the first values beyond them, -1 and
    /// 101.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void The_board_may_start_empty_or_full(int percentile)
    {
        var values = new SceneValues();
        values.Board._gridPercentile = percentile;
        Assert.Empty(values.Validate());
    }

    /// <summary>
    /// The order is fixed as types, pieces, lines of the contract, and the expected strings in
    /// KeptFiles rely on it: "100 150 200" is ObjectTypeCount 100, objectCount 150, taskObjectCount
    /// 200.
    /// </summary>
    private static string Members(ItemData.Field record) => $"{record.ObjectTypeCount} {record.objectCount} {record.taskObjectCount}";

    /// <summary>
    /// Formats with the invariant culture, so that 5.85 does not become "5,85" on a machine with
    /// other regional settings.
    /// </summary>
    private static string Text(params float[] numbers) => string.Join(' ', Array.ConvertAll(numbers, static n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A new name for each call, so a second file in the same test would not replace the first. The
    /// caller gets the full path, which Load needs.
    /// </summary>
    private string Write(string json)
    {
        var path = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        return path;
    }
}
