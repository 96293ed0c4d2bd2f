/*
 * Checks that SceneValues.Validate reports a presentation value outside its bounds, and reports it
 * by name. One value is spoiled in an otherwise default set, so a single problem is expected and
 * the defaults themselves have to be valid.
 */
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Presentation;

public sealed class PresentationValuesTests
{
    [Theory]
    [InlineData(nameof(PresentationValues.musicVolume), 1.5f)]
    [InlineData(nameof(PresentationValues.cameraTime), -1f)]
    [InlineData(nameof(PresentationValues.shakeDuration), float.NaN)]
    [InlineData(nameof(PresentationValues.shakeMagnitude), -0.1f)]
    [InlineData(nameof(PresentationValues.MaxFrames), -5f)]
    [InlineData(nameof(PresentationValues._textMoveTime), 0f)]
    [InlineData(nameof(PresentationValues._moneyJumpDistance), float.PositiveInfinity)]
    public void A_value_out_of_bounds_stops_the_start_by_name(string name, float value)
    {
        var values = new SceneValues();
        // GetField finds public fields by default, so a value turned into a property would give
        // null here and fail the test.
        typeof(PresentationValues).GetField(name)!.SetValue(values.Presentation, value);
        var problem = Assert.Single(values.Validate());
        // The space after the name keeps a longer name with the same beginning from matching.
        Assert.Contains("Presentation." + name + " ", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_pool_of_none_is_refused()
    {
        var values = new SceneValues();
        values.Presentation.pointTextPoolSize = 0;
        Assert.Contains("Presentation.pointTextPoolSize", Assert.Single(values.Validate()), StringComparison.Ordinal);
    }
}
