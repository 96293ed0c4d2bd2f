namespace Sixfold.Engine.Randomness;

/// <summary>The run's one random source, seeded by the host so that a seed replays a game.</summary>
public static class Rng
{
    /// <summary>An integer from <paramref name="min"/> to <paramref name="maxExclusive"/> − 1; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : World.Current.Random.Next(min, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max)
    {
        const int steps = 1 << 24;
        var t = World.Current.Random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }
}
