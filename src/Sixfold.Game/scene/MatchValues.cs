using System.Globalization;
using Sixfold.Game.Match;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the matches-and-goals subsystem; the contract is drawn from the core's upgrade values.</summary>
public sealed class MatchValues
{
    /// <summary>The most pieces a contract line may ask for; the lines' sum must stay countable, and it keeps far from that.</summary>
    public const int MostPiecesPerLine = 1_000_000;

    internal void Validate(List<string> problems, CoreValues core)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ArgumentNullException.ThrowIfNull(core);
        if (!core.RecordsPresent)
        {
            return;
        }

        // A contract of more lines than there are types would never finish drawing.
        var lines = core.RangeOf(static f => f.taskObjectCount);
        var types = core.RangeOf(static f => f.ObjectTypeCount);
        if (lines.Greatest > types.Least)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.taskObjectCount reaches {lines.Greatest} contract lines over the upgrade levels; it must be no more than {types.Least}, the fewest piece types the levels give."));
        }

        var counts = core.RangeOf(static f => f.objectCount);
        if (counts.Least <= TaskSystem.LeastCount)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.objectCount falls to {counts.Least} over the upgrade levels; it must stay above {TaskSystem.LeastCount}, the fewest pieces a contract line asks for."));
        }

        if (counts.Greatest > MostPiecesPerLine)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Core.objectCount reaches {counts.Greatest} over the upgrade levels; it must stay at most {MostPiecesPerLine} pieces per contract line."));
        }
    }
}
