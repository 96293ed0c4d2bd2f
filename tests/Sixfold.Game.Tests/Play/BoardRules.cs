using System.Globalization;
using System.Numerics;
using System.Text;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Match;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>What must hold of the board and the contract, each rule broken named in a line of its own.</summary>
internal static class BoardRules
{
    private const int Size = MultiplierSystem.Size;
    private const float Tolerance = 1e-4f;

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

    /// <summary>
    /// The board at rest: an occupied cell holds one live, shown piece whose type and cell
    /// agree with the record and that stands half a unit above its cell; a free cell holds no piece
    /// and type 0; no piece stands in two cells, and no piece is out of the pool but off the board.
    /// </summary>
    public static List<string> AtRest(MultiplierSystem board)
    {
        var problems = new List<string>();
        var columns = board.multiplierStat.multiplierLists;
        if (columns.Count != Size)
        {
            problems.Add($"the record has {columns.Count} columns");
            return problems;
        }

        var held = new Dictionary<GameObject, (int X, int Y)>();
        for (var x = 0; x < Size; x++)
        {
            var column = columns[x];
            if (column.multiplierBool.Count != Size || column.multiplierGO.Count != Size || column.multiplierCount.Count != Size)
            {
                problems.Add($"column {x} has {column.multiplierBool.Count}/{column.multiplierGO.Count}/{column.multiplierCount.Count} entries");
                continue;
            }

            for (var y = 0; y < Size; y++)
            {
                if (column.multiplierBool[y])
                {
                    CheckOccupied(board, x, y, problems, held);
                }
                else if (column.multiplierGO[y] is not null || column.multiplierCount[y] != 0)
                {
                    problems.Add($"free cell ({x},{y}) holds {column.multiplierGO[y]?.ToString() ?? "no piece"} and type {column.multiplierCount[y]}");
                }
            }
        }

        foreach (var piece in ClearWatch.Pieces())
        {
            if (piece.ActiveInHierarchy && !held.ContainsKey(piece))
            {
                problems.Add($"{piece} is out of the pool at {piece.Position} but in no cell of the board");
            }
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

    /// <summary>The board's types as six rows of six, "." for a free cell, for a failure message.</summary>
    public static string Picture(MultiplierSystem board)
    {
        var text = new StringBuilder();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var column = board.multiplierStat.multiplierLists[x];
                text.Append(column.multiplierBool[y] ? column.multiplierCount[y].ToString(CultureInfo.InvariantCulture) : ".");
            }

            text.AppendLine();
        }

        return text.ToString();
    }

    private static void CheckOccupied(MultiplierSystem board, int x, int y, List<string> problems, Dictionary<GameObject, (int X, int Y)> held)
    {
        var column = board.multiplierStat.multiplierLists[x];
        var obj = column.multiplierGO[y];
        if (obj is null || !obj.IsAlive || !obj.ActiveInHierarchy)
        {
            problems.Add($"occupied cell ({x},{y}) holds {(obj is null ? "no piece" : "a hidden or destroyed piece")}");
            return;
        }

        if (!held.TryAdd(obj, (x, y)))
        {
            problems.Add($"{obj} stands in ({held[obj].X},{held[obj].Y}) and in ({x},{y})");
        }

        var piece = obj.GetComponent<MultiplierObject>()!;
        var type = column.multiplierCount[y];
        if (piece.multiplierCount != type || piece.multiplierPosCountX != x || piece.multiplierPosCountY != y)
        {
            problems.Add($"cell ({x},{y}) of type {type} holds {obj}, which says type {piece.multiplierCount} at ({piece.multiplierPosCountX},{piece.multiplierPosCountY})");
        }

        for (var child = 0; child < obj.ChildCount; child++)
        {
            if (obj.GetChild(child).ActiveSelf != (child == type))
            {
                problems.Add($"{obj} in ({x},{y}) of type {type} shows its look {child}: {obj.GetChild(child).ActiveSelf}");
            }
        }

        var expected = board.multiplierStatPos[x, y]!.Position + new Vector3(0f, MultiplierSystem.PieceHeight, 0f);
        if (Vector3.Distance(obj.Position, expected) > Tolerance)
        {
            problems.Add($"{obj} in ({x},{y}) stands at {obj.Position}, not at {expected}");
        }
    }
}
