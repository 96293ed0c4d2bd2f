/*
 * Checks the bounds that SceneValues keeps on its Screens numbers: the defaults and a wait of zero
 * pass Validate, while a value out of bounds makes EnsureValid throw an error that names the
 * field.
 */
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Screens;

public sealed class ScreenValuesTests
{
    [Fact]
    public void Defaults_are_valid() => Assert.Empty(new SceneValues().Validate());

    /// <summary>
    /// Each row puts one value out of bounds: a lerp speed of 0 is refused just as -3 is.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, "finishWaitTime")]
    [InlineData(1, 0, 0, "_loadingLerpSpeed")]
    [InlineData(1, -3, 0, "_loadingLerpSpeed")]
    [InlineData(1, 1, 4, "_startSceneCount")]
    public void A_value_out_of_bounds_stops_the_start_and_is_named(int finishWaitTime, int loadingLerpSpeed, int startSceneCount, string named)
    {
        var values = new SceneValues();
        values.Screens.finishWaitTime = finishWaitTime;
        values.Screens._loadingLerpSpeed = loadingLerpSpeed;
        values.Screens._startSceneCount = startSceneCount;

        var error = Assert.Throws<SceneValuesException>(values.EnsureValid);
        Assert.Contains("Screens." + named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_wait_before_the_next_level_is_allowed()
    {
        var values = new SceneValues();
        values.Screens.finishWaitTime = 0;
        Assert.Empty(values.Validate());
    }
}
