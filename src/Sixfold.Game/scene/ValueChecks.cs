using System.Globalization;

namespace Sixfold.Game.Scene;

/// <summary>The checks that several groups of scene values share, each naming the value it finds out of bounds.</summary>
internal static class ValueChecks
{
    /// <summary>
    /// The most objects one pool may build. Every pooled object is built at start-up, so a pool is a
    /// start-up cost (a few kilobytes and microseconds each); this is ten times the largest pool the
    /// game needs and still builds in moments.
    /// </summary>
    public const int LargestPool = 1000;

    /// <summary>What money can hold; the money count saturates there.</summary>
    public const int MostMoney = int.MaxValue;

    /// <summary>A group or record set to null in a scene file; the groups inside it cannot be checked then.</summary>
    public static bool Missing(List<string> problems, string name, object? value)
    {
        if (value is not null)
        {
            return false;
        }

        problems.Add($"{name} is null; leave it out of the scene file to keep its defaults, or give only the values to change.");
        return true;
    }

    /// <summary>A pool that is big enough for what the game takes from it at once, and small enough to build at start-up.</summary>
    public static void PoolSize(List<string> problems, string name, int size, int least, string why)
    {
        if (size < least)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is {size}; it must be at least {least}, {why}."));
        }
        else if (size > LargestPool)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is {size}; it must be at most {LargestPool}: every pooled object is built at start-up."));
        }
    }

    /// <summary>A count from <paramref name="least"/> to <paramref name="most"/>; <paramref name="why"/> says what the bounds keep.</summary>
    public static void Count(List<string> problems, string name, int value, int least, int most, string why)
    {
        if (value < least || value > most)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is {value}; it must be from {least} to {most} ({why})."));
        }
    }
}
