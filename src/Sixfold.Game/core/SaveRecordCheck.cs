using Sixfold.Game.Board;
using Sixfold.Game.Match;

namespace Sixfold.Game.Core;

/// <summary>Whether a record read from a save file has the shape the game relies on; a problem is named in words.</summary>
internal static class SaveRecordCheck
{
    public const int BoardSize = 6;

    public static string? ProblemOf(ItemData.Field levels)
    {
        if (levels.ObjectTypeCount < 0 || levels.objectCount < 0 || levels.taskObjectCount < 0)
        {
            return "an upgrade level is negative";
        }

        return null;
    }

    /// <summary>
    /// Six columns of six cells, occupied cells of a type below <paramref name="typeCount"/>, and a
    /// contract of at most <paramref name="lineCount"/> whole lines, each of a type in play or done.
    /// </summary>
    public static string? ProblemOf(MultiplierSystem.MultiplierStat board, int typeCount, int lineCount)
    {
        if (board.multiplierLists is not { Count: BoardSize })
        {
            return $"the board does not have {BoardSize} columns";
        }

        for (var x = 0; x < BoardSize; x++)
        {
            var column = board.multiplierLists[x];
            if (column is null
                || column.multiplierBool is not { Count: BoardSize }
                || column.multiplierGO is not { Count: BoardSize }
                || column.multiplierCount is not { Count: BoardSize })
            {
                return $"column {x} does not have {BoardSize} cells in each of its lists";
            }

            for (var y = 0; y < BoardSize; y++)
            {
                var type = column.multiplierCount[y];
                if (column.multiplierBool[y] && (type < 0 || type >= typeCount))
                {
                    return $"cell ({x}, {y}) holds a piece of type {type}, outside 0 to {typeCount - 1}";
                }
            }
        }

        var contract = board.FocusContract;
        if (contract?.objectTypeCount is null || contract.objectCount is null || contract.objectTypeCount.Count != contract.objectCount.Count)
        {
            return "the contract's lists of types and counts differ in length";
        }

        if (contract.objectTypeCount.Count > lineCount)
        {
            return $"the contract has {contract.objectTypeCount.Count} lines, more than the {lineCount} the upgrades allow";
        }

        for (var line = 0; line < contract.objectTypeCount.Count; line++)
        {
            var type = contract.objectTypeCount[line];
            if (type != TaskSystem.DoneLine && (type < 0 || type >= typeCount))
            {
                return $"the contract asks for type {type}, outside 0 to {typeCount - 1}";
            }

            // A line is marked done in the same step that counts its last piece, so the two always agree.
            if ((type == TaskSystem.DoneLine) != (contract.objectCount[line] <= 0))
            {
                return $"contract line {line} has {contract.objectCount[line]} left but is {(type == TaskSystem.DoneLine ? "done" : "not done")}";
            }
        }

        return null;
    }

    /// <summary>
    /// Sets the type of every free cell to 0, as the game keeps it: a type there means nothing to play,
    /// so a damaged one costs the player nothing but is not carried on.
    /// </summary>
    public static void ClearFreeCells(MultiplierSystem.MultiplierStat board)
    {
        foreach (var column in board.multiplierLists)
        {
            for (var y = 0; y < BoardSize; y++)
            {
                if (!column.multiplierBool[y])
                {
                    column.multiplierCount[y] = 0;
                }
            }
        }
    }
}
