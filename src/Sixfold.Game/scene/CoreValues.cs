using System.Globalization;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the core subsystem: the game state's starting values and the upgrade quantities.</summary>
public sealed class CoreValues
{
    /// <summary>The highest level a game may start at, well below where counting up would overflow.</summary>
    public const int HighestStartLevel = 1_000_000;

    public int level = 1;
    public int vibration = 1;
    public int sound = 1;

    /// <summary>Money paid when a level ends (times the reward bar's factor on the prize path).</summary>
    public int addedMoney = 50;

    /// <summary>Values at level 0: piece types, the contract count's upper bound, contract lines.</summary>
    public ItemData.Field standart = new() { ObjectTypeCount = 3, objectCount = 21, taskObjectCount = 1 };

    /// <summary>What each upgrade level adds.</summary>
    public ItemData.Field constant = new() { ObjectTypeCount = 1, objectCount = 5, taskObjectCount = 1 };

    /// <summary>The first run's upgrade levels; a level of 0 keeps its price at 0 for good.</summary>
    public ItemData.Field factor = new() { ObjectTypeCount = 1, objectCount = 1, taskObjectCount = 1 };

    public ItemData.Field maxFactor = new() { ObjectTypeCount = 2, objectCount = 10, taskObjectCount = 3 };

    /// <summary>Kept with the upgrade values; the game reads nothing from it.</summary>
    public ItemData.Field max = new() { ObjectTypeCount = 5, objectCount = 71, taskObjectCount = 4 };

    /// <summary>The base price of each upgrade, per level.</summary>
    public ItemData.Field fieldPrice = new() { ObjectTypeCount = 100, objectCount = 150, taskObjectCount = 200 };

    /// <summary>
    /// The least and the greatest value a quantity takes over the levels a player can reach: from the
    /// first run's level (capped) up to the highest. Values are linear in the level, so the ends suffice;
    /// they are worked out in 64 bits, so that values too large for the game show as such.
    /// </summary>
    internal (long Least, long Greatest) RangeOf(Func<ItemData.Field, int> member)
    {
        long top = member(maxFactor);
        var atFirst = member(standart) + (Math.Min(member(factor), top) * member(constant));
        var atTop = member(standart) + (top * member(constant));
        return (Math.Min(atFirst, atTop), Math.Max(atFirst, atTop));
    }

    /// <summary>False when a scene file set one of the upgrade records to null.</summary>
    internal bool RecordsPresent =>
        standart is not null && constant is not null && factor is not null && maxFactor is not null && max is not null && fieldPrice is not null;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ValueChecks.Count(problems, "Core.level", level, 1, HighestStartLevel, "every win counts one up from it");
        if (vibration is not (0 or 1))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.vibration is {vibration}; it must be 0 (off) or 1 (on)."));
        }

        if (sound is not (0 or 1))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.sound is {sound}; it must be 0 (off) or 1 (on)."));
        }

        ValueChecks.Count(problems, "Core.addedMoney", addedMoney, 0, ValueChecks.MostMoney / BarSystem.HighestFactor, $"the reward bar pays up to {BarSystem.HighestFactor} times it, and money holds at most {ValueChecks.MostMoney}");
        UpgradeBounds.Validate(this, problems);
    }
}
