/*
 * Checks the ranges of Rng by drawing many values, and its seed by drawing the same sequence
 * again. Rng is static and takes its seed from the scene run, so each test starts a TestScene
 * before the first draw, even with nothing to build.
 */
using Sixfold.Engine.Randomness;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_ranges_cover_every_value_below_the_upper_end_and_never_reach_it(int min, int maxExclusive)
    {
        using var run = TestScene.Run(() => { });
        // The set drops repeats and enumerates in ascending order, so it can be compared directly
        // with the expected run: for -2 and 2 that is -2, -1, 0, 1.
        var seen = new SortedSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(Rng.Range(min, maxExclusive));
        }

        Assert.Equal(Enumerable.Range(min, maxExclusive - min), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.3f, 0.3f)]
    [InlineData(2.5f, 2.5f)]
    public void Float_ranges_stay_between_both_ends_and_spread_over_the_whole_range(float min, float max)
    {
        using var run = TestScene.Run(() => { });
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 5000; i++)
        {
            var value = Rng.Range(min, max);
            Assert.InRange(value, min, max);
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }

        // The extremes must come within one percent of the width of each end, 0.006 for -0.3 to
        // 0.3. For 2.5 to 2.5 the slack is 0, so each draw must be exactly 2.5.
        var slack = (max - min) * 0.01f;
        Assert.InRange(lowest, min, min + slack);
        Assert.InRange(highest, max - slack, max);
    }

    [Fact]
    public void A_seed_replays_the_same_numbers_and_another_seed_does_not()
    {
        static List<float> Draw(int seed)
        {
            using var run = TestScene.Run(() => { }, seed: seed);
            var values = new List<float>();
            for (var i = 0; i < 20; i++)
            {
                values.Add(Rng.Range(0, 100));
                values.Add(Rng.Range(-1f, 1f));
            }

            return values;
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }
}
