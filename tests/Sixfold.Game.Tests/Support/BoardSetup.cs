using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// Setting up and reading the board of the running game: pieces laid into the board record and onto
/// their cells, the record read back as a picture, checked for soundness, and the contract replaced.
/// Pictures are one string per row y from the top, one character per column x from the left: a digit
/// is a piece of that type, any other character a free cell.
/// </summary>
internal static class BoardSetup
{
    /// <summary>The type <see cref="Types"/> gives a free cell.</summary>
    public const int Free = -1;

    private const int Size = MultiplierSystem.Size;
    private const float Tolerance = 1e-4f;

    public static MultiplierSystem Board => MultiplierSystem.Instance!;

    /// <summary>Steps past the loading bar and presses the start button, as a player would.</summary>
    public static void StartPlay(GameRunner game)
    {
        ThroughLoading(game);
        game.Press(ScreenButton.Start);
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
    }

    /// <summary>Steps through the loading bar to the start screen.</summary>
    public static void ThroughLoading(GameRunner game) =>
        Assert.True(game.Runner.StepUntil(() => Buttons.Instance!.startPanel.ActiveInHierarchy), "the start screen never showed");

    public static GameObject? PieceAt(int x, int y) => Board.multiplierStat.multiplierLists[x].multiplierGO[y];

    /// <summary>A piece of the type from the pool, showing its type only, touchable and at full size, in no cell.</summary>
    public static GameObject Piece(int type) => Dress(ObjectPool.Instance!.GetPooledObject(Board._OPMultiplierObjectCount), type);

    /// <summary>A piece of the type recorded in cell (x, y) and standing on it, as spawning leaves it, without a match check.</summary>
    public static GameObject Put(int x, int y, int type)
    {
        var piece = Dress(ObjectPool.Instance!.GetPooledObject(Board._OPMultiplierObjectCount, Board.PiecePosition(x, y)), type);
        var data = piece.GetComponent<MultiplierObject>()!;
        BoardCells.Put(Board, data, x, y);
        data.isGrid = true;
        return piece;
    }

    /// <summary>Puts the pieces of the picture into their cells; the cells it leaves free are left as they are.</summary>
    public static void Lay(params string[] rows)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (char.IsDigit(rows[y][x]))
                {
                    Put(x, y, rows[y][x] - '0');
                }
            }
        }
    }

    /// <summary>Changes the type of the piece in an occupied cell, in the record, in the piece and in its look.</summary>
    public static GameObject SetType(int x, int y, int type)
    {
        var column = Board.multiplierStat.multiplierLists[x];
        var obj = column.multiplierGO[y]!;
        var piece = obj.GetComponent<MultiplierObject>()!;
        obj.GetChild(piece.multiplierCount).SetActive(false);
        piece.multiplierCount = type;
        column.multiplierCount[y] = type;
        obj.GetChild(type).SetActive(true);
        return obj;
    }

    /// <summary>Sends every piece on the board back to the pool, its look hidden, and frees every cell.</summary>
    public static void Empty()
    {
        for (var x = 0; x < Size; x++)
        {
            var column = Board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                if (column.multiplierGO[y] is { } piece)
                {
                    foreach (var look in piece.Children)
                    {
                        look.SetActive(false);
                    }

                    Board.ObjectBack(piece);
                }

                column.multiplierGO[y] = null;
                column.multiplierBool[y] = false;
                column.multiplierCount[y] = 0;
            }
        }
    }

    /// <summary>The board record as a picture, "." for a free cell, in the form <see cref="Lay"/> takes.</summary>
    public static string[] Rows()
    {
        var rows = new string[Size];
        var row = new char[Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var column = Board.multiplierStat.multiplierLists[x];
                row[x] = column.multiplierBool[y] ? (char)('0' + column.multiplierCount[y]) : '.';
            }

            rows[y] = new string(row);
        }

        return rows;
    }

    /// <summary>The recorded type of every cell, by [x, y], <see cref="Free"/> for a free cell.</summary>
    public static int[,] Types()
    {
        var types = new int[Size, Size];
        for (var x = 0; x < Size; x++)
        {
            var column = Board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                types[x, y] = column.multiplierBool[y] ? column.multiplierCount[y] : Free;
            }
        }

        return types;
    }

    /// <summary>The picture as six lines, for a comparison or a failure message.</summary>
    public static string Picture() => string.Join("\n", Rows());

    /// <summary>
    /// What is wrong with the board record, each fault in a line of its own: an occupied cell holds one
    /// live, shown piece whose type and cell agree with the record, that shows its type's look only and
    /// stands on its cell; a free cell holds no piece and type 0; no piece stands in two cells.
    /// <paramref name="held"/> collects the pieces the record holds.
    /// </summary>
    public static List<string> RecordProblems(Dictionary<GameObject, (int X, int Y)>? held = null)
    {
        held ??= [];
        var problems = new List<string>();
        var columns = Board.multiplierStat.multiplierLists;
        if (columns.Count != Size)
        {
            problems.Add($"the record has {columns.Count} columns");
            return problems;
        }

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
                    CheckOccupied(x, y, problems, held);
                }
                else if (column.multiplierGO[y] is not null || column.multiplierCount[y] != 0)
                {
                    problems.Add($"free cell ({x},{y}) holds {column.multiplierGO[y]?.ToString() ?? "no piece"} and type {column.multiplierCount[y]}");
                }
            }
        }

        return problems;
    }

    /// <summary>Fails with every fault of the board record and the board's picture.</summary>
    public static void AssertRecordIsSound()
    {
        var problems = RecordProblems();
        Assert.True(problems.Count == 0, string.Join("\n", problems) + "\n" + Picture());
    }

    public static void AssertStandsAt(GameObject piece, int x, int y) =>
        Assert.True(Vector3.Distance(Board.PiecePosition(x, y), piece.Position) < Tolerance, $"{piece} stands at {piece.Position}, not on cell ({x}, {y}).");

    /// <summary>Replaces the contract's lines and shows it afresh, as a level start would.</summary>
    public static void UseContract(params (int Type, int Count)[] lines)
    {
        var contract = Board.multiplierStat.FocusContract;
        contract.objectTypeCount = [.. lines.Select(line => line.Type)];
        contract.objectCount = [.. lines.Select(line => line.Count)];
        var display = TaskUISystem.Instance!;
        foreach (var holder in display.taskObject)
        {
            foreach (var child in holder.Children)
            {
                child.SetActive(false);
            }
        }

        foreach (var label in display._TaskTextPos)
        {
            label.GameObject.Parent!.SetActive(false);
        }

        foreach (var done in display._TaskImage)
        {
            done.GameObject.SetActive(false);
        }

        display.TaskPanel.SetActive(false);
        display.UIPlacement();
    }

    private static GameObject Dress(GameObject piece, int type)
    {
        var data = piece.GetComponent<MultiplierObject>()!;
        data.multiplierCount = type;
        data.multiplierCollider.Enabled = true;
        for (var child = 0; child < piece.ChildCount; child++)
        {
            piece.GetChild(child).SetActive(child == type);
        }

        piece.LocalScale = Vector3.One;
        return piece;
    }

    private static void CheckOccupied(int x, int y, List<string> problems, Dictionary<GameObject, (int X, int Y)> held)
    {
        var column = Board.multiplierStat.multiplierLists[x];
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

        var expected = Board.PiecePosition(x, y);
        if (Vector3.Distance(obj.Position, expected) > Tolerance)
        {
            problems.Add($"{obj} in ({x},{y}) stands at {obj.Position}, not at {expected}");
        }
    }
}
