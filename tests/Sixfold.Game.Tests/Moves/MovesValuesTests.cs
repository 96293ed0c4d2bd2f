/*
 * Checks that SceneValues.Validate accepts a Moves.speedFactor of 0.78 or 1.5 and reports 0.77,
 * zero, a negative value and NaN, with the other settings left at their defaults.
 */
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Moves;

public sealed class MovesValuesTests
{
    /// <summary>
    /// With a flight time of 1 / (1.85 × speedFactor), 0.78 gives about 0.693 s and 0.77 about
    /// 0.702 s, on either side of the 0.7 s between a fill's third placement at 1.1 s and its end
    /// at 1.8 s.
    /// </summary>
    [Theory]
    [InlineData(0.78f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0.77f, false)]
    [InlineData(0f, false)]
    [InlineData(-2f, false)]
    [InlineData(float.NaN, false)]
    public void The_flight_speed_must_let_flights_land_before_the_sweep_and_the_swap_check(float speedFactor, bool valid)
    {
        var values = new SceneValues();
        values.Moves.speedFactor = speedFactor;

        var problems = values.Validate();

        if (valid)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problems, problem => problem.StartsWith("Moves.speedFactor", StringComparison.Ordinal) && problem.Contains("0.78", StringComparison.Ordinal));
        }
    }
}
