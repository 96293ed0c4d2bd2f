using System.Globalization;
using Sixfold.Game.Core;

namespace Sixfold.Game.Scene;

/// <summary>
/// The checks on the upgrade records of the core values: each record present, levels not below 0,
/// as many piece types as there are looks at every level, and prices that money can pay at every level.
/// </summary>
internal static class UpgradeBounds
{
    private static readonly (string Name, Func<ItemData.Field, int> Of)[] Members =
    [
        (nameof(ItemData.Field.ObjectTypeCount), static f => f.ObjectTypeCount),
        (nameof(ItemData.Field.objectCount), static f => f.objectCount),
        (nameof(ItemData.Field.taskObjectCount), static f => f.taskObjectCount),
    ];

    public static void Validate(CoreValues core, List<string> problems)
    {
        // Every record is named that is missing, so one run of the game lists them all.
        var missing = ValueChecks.Missing(problems, "Core.standart", core.standart)
            | ValueChecks.Missing(problems, "Core.constant", core.constant)
            | ValueChecks.Missing(problems, "Core.factor", core.factor)
            | ValueChecks.Missing(problems, "Core.maxFactor", core.maxFactor)
            | ValueChecks.Missing(problems, "Core.max", core.max)
            | ValueChecks.Missing(problems, "Core.fieldPrice", core.fieldPrice);
        if (missing)
        {
            return;
        }

        NotBelowZero(problems, nameof(core.factor), core.factor);
        NotBelowZero(problems, nameof(core.maxFactor), core.maxFactor);
        NotBelowZero(problems, nameof(core.fieldPrice), core.fieldPrice);
        var types = core.RangeOf(static f => f.ObjectTypeCount);
        if (types.Least < 1 || types.Greatest > PieceLooks.Count)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.standart/constant/maxFactor.ObjectTypeCount give {types.Least} to {types.Greatest} piece types over the upgrade levels; it must stay from 1 to {PieceLooks.Count}, the piece looks there are."));
        }

        PricesPayable(problems, core);
    }

    private static void NotBelowZero(List<string> problems, string name, ItemData.Field record)
    {
        foreach (var member in Members)
        {
            if (member.Of(record) < 0)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.{name}.{member.Name} is {member.Of(record)}; it must be 0 or more."));
            }
        }
    }

    /// <summary>An upgrade's price is its base price times its level; at the highest level it must still be a sum of money.</summary>
    private static void PricesPayable(List<string> problems, CoreValues core)
    {
        foreach (var member in Members)
        {
            var basePrice = member.Of(core.fieldPrice);
            var top = member.Of(core.maxFactor);
            var highest = (long)basePrice * top;
            if (top > 0 && highest > ValueChecks.MostMoney)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.fieldPrice.{member.Name} is {basePrice}; at the highest upgrade level (Core.maxFactor.{member.Name}, {top}) the price would be {highest}, more than money holds ({ValueChecks.MostMoney}); it must be at most {ValueChecks.MostMoney / top}."));
            }
        }
    }
}
