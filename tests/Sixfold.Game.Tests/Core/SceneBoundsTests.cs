using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Core;

/// <summary>The core, board and contract values that would hang or break the game stop the start, named.</summary>
public sealed class SceneBoundsTests
{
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
        { "a negative first level", v => v.Core.factor.objectCount = -1, "Core.factor" },
        { "a switch of 2", v => v.Core.sound = 2, "Core.sound" },
        { "level 0", v => v.Core.level = 0, "Core.level" },
        { "a missing record", v => v.Core.constant = null!, "Core.standart, constant" },
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_value_out_of_bounds_stops_the_start_with_its_name(string change, Action<SceneValues> apply, string named)
    {
        var values = new SceneValues();
        apply(values);

        var error = Assert.Throws<SceneValuesException>(values.EnsureValid);
        Assert.True(error.Message.Contains(named, StringComparison.Ordinal), $"{change}: {error.Message}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void The_board_may_start_empty_or_full(int percentile)
    {
        var values = new SceneValues();
        values.Board._gridPercentile = percentile;
        Assert.Empty(values.Validate());
    }
}
