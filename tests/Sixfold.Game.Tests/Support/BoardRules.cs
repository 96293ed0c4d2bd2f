using Sixfold.Engine.Scene;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Match;

namespace Sixfold.Game.Tests.Support;

/// <summary>What must hold of the board and the contract, each rule broken named in a line of its own.</summary>
internal static class BoardRules
{
    private const int Size = MultiplierSystem.Size;

    /// <summary>Pieces at rest on the board that a touch cannot reach, since their collision volume is disabled.</summary>
    public static List<string> Untouchable(MultiplierSystem board)
    {
        var problems = new List<string>();
        for (var x = 0; x < Size; x++)
        {
            var column = board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                if (column.multiplierGO[y] is { } obj && !obj.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled)
                {
                    problems.Add($"{obj} in ({x},{y}) cannot be touched: its collision volume stays disabled");
                }
            }
        }

        return problems;
    }

    /// <summary>The board at rest: its record is sound, and no piece is out of the pool but off the board.</summary>
    public static List<string> AtRest()
    {
        var held = new Dictionary<GameObject, (int X, int Y)>();
        var problems = BoardSetup.RecordProblems(held);
        foreach (var piece in AutoPlayer.Pieces(MultiplierSystem.Instance!))
        {
            if (piece.ActiveInHierarchy && !held.ContainsKey(piece))
            {
                problems.Add($"{piece} is out of the pool at {piece.Position} but in no cell of the board");
            }
        }

        return problems;
    }

    /// <summary>The board file, once the board is at rest: no save waits, and it holds the board's cells and contract counts.</summary>
    public static List<string> Unsaved(GameRunner game)
    {
        var problems = new List<string>();
        var board = MultiplierSystem.Instance!;
        if (!board.Saving.AtRest)
        {
            problems.Add("the board is at rest, but its save still waits for a clear or a take-back");
        }

        var saved = SavedFiles.Board(game);
        var rows = SavedFiles.Rows(saved);
        if (!rows.SequenceEqual(BoardSetup.Rows()))
        {
            problems.Add("the board file holds another board:\n" + string.Join("\n", rows));
        }

        var counts = SavedFiles.ContractCounts(saved);
        if (!counts.SequenceEqual(board.multiplierStat.FocusContract.objectCount))
        {
            problems.Add($"the board file's contract counts are {string.Join(", ", counts)}, the contract's {string.Join(", ", board.multiplierStat.FocusContract.objectCount)}");
        }

        return problems;
    }

    /// <summary>The contract: lists of one length, no count below 0, and a line done exactly when its count is 0.</summary>
    public static List<string> OfContract(TaskSystem.Contract contract)
    {
        var problems = new List<string>();
        if (contract.objectTypeCount.Count != contract.objectCount.Count)
        {
            problems.Add($"the contract has {contract.objectTypeCount.Count} types but {contract.objectCount.Count} counts");
            return problems;
        }

        for (var line = 0; line < contract.objectCount.Count; line++)
        {
            var count = contract.objectCount[line];
            var type = contract.objectTypeCount[line];
            if (count < 0 || (count == 0) != (type == TaskSystem.DoneLine))
            {
                problems.Add($"contract line {line} holds type {type} with count {count}");
            }
        }

        return problems;
    }
}
