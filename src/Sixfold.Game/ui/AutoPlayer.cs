using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Ui;

/// <summary>
/// A patient player's choice of the next move, read from the board record as a player reads the
/// board: a stroke that completes a group of a contract type, else any stroke that clears something
/// (free, and it brings new pieces), else a deal from the slot button, else more fills from the
/// market, else a fresh level. It only chooses; whoever plays the move does it through the pointer,
/// like a finger, once <see cref="BoardIsStill"/> has held for a while.
/// </summary>
public static class AutoPlayer
{
    /// <summary>What to do next.</summary>
    public enum Choice
    {
        /// <summary>Nothing to do while the level is not played.</summary>
        Wait,
        Stroke,
        Deal,
        BuyFills,
        Restart,
    }

    private const int Size = MultiplierSystem.Size;
    private const int Empty = -1;

    /// <summary>Squared world distance within which a piece counts as standing on its cell.</summary>
    private const float StillDistance = 1e-6f;

    /// <summary>Right, left, screen up (y − 1), screen down (y + 1).</summary>
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    /// <summary>Whether a touch would take the piece of a cell of the running game's board, as <see cref="BestStroke"/> asks.</summary>
    public static readonly Func<int, int, bool> TouchableCell = (x, y) => CanTouch(MultiplierSystem.Instance!, x, y);

    /// <summary>A stroke of the piece in cell (X, Y) toward its neighbour (ToX, ToY).</summary>
    public readonly record struct Stroke(int X, int Y, int ToX, int ToY);

    /// <summary>The next move in the game as it stands; the stroke is meaningful for <see cref="Choice.Stroke"/> only.</summary>
    public static (Choice Choice, Stroke Stroke) Next()
    {
        if (GameManager.Instance is not { gameStat: GameManager.GameStat.start } state || MultiplierSystem.Instance is not { } board)
        {
            return (Choice.Wait, default);
        }

        var record = board.multiplierStat;
        if (BestStroke(record, TouchableCell, contractOnly: true) is { } stroke)
        {
            return (Choice.Stroke, stroke);
        }

        // A deal costs one of the level's few fills, and a restart does not give them back.
        if (BestStroke(record, TouchableCell, contractOnly: false) is { } anyClear)
        {
            return (Choice.Stroke, anyClear);
        }

        if (record.slotCount >= 1)
        {
            return (Choice.Deal, default);
        }

        return MarketSystem.Instance is { } market && state.money >= market._slotFillPrice ? (Choice.BuyFills, default) : (Choice.Restart, default);
    }

    /// <summary>
    /// The stroke that clears the most pieces: of live contract types only, or of any type. A piece
    /// is stroked, and swapped with, only where <paramref name="touchable"/> says a touch would take it.
    /// Ties go to the first in column order, then row order, then right, left, up, down. Null when no
    /// stroke clears anything that counts.
    /// </summary>
    public static Stroke? BestStroke(MultiplierSystem.MultiplierStat record, Func<int, int, bool> touchable, bool contractOnly)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(touchable);
        var types = TypesOf(record);
        var live = record.FocusContract.objectTypeCount;
        Stroke? best = null;
        var bestScore = 0;
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (types[x, y] == Empty || !touchable(x, y))
                {
                    continue;
                }

                foreach (var (dx, dy) in Directions)
                {
                    var (tx, ty) = (x + dx, y + dy);
                    if (tx is < 0 or >= Size || ty is < 0 or >= Size)
                    {
                        continue;
                    }

                    var score = ScoreOf(types, x, y, tx, ty, touchable, live, contractOnly);
                    if (score > bestScore)
                    {
                        bestScore = score;
                        best = new Stroke(x, y, tx, ty);
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Nothing moves on the board: the level is played, no deal is under way, every piece that shows
    /// stands in the cell the record holds it in, and no cleared piece is still on its way. A move
    /// that is about to be taken back looks still for 0.4 s, so wait a little longer than that.
    /// </summary>
    public static bool BoardIsStill()
    {
        if (GameManager.Instance is not { gameStat: GameManager.GameStat.start } || MultiplierSystem.Instance is not { } board
            || SlotSystem.Instance is not { _slotTimeButton.Interactable: true })
        {
            return false;
        }

        var shown = 0;
        foreach (var obj in Pieces(board))
        {
            if (!obj.ActiveSelf)
            {
                continue;
            }

            shown++;
            var piece = obj.GetComponent<MultiplierObject>()!;
            if (!BoardCells.HoldsAtOwnCell(board, piece)
                || Vector3.DistanceSquared(obj.Position, board.PiecePosition(piece.multiplierPosCountX, piece.multiplierPosCountY)) > StillDistance)
            {
                return false;
            }
        }

        return shown == OccupiedCells(board.multiplierStat);
    }

    /// <summary>Every piece the game has, shown or resting in the pool.</summary>
    internal static ChildList Pieces(MultiplierSystem board) =>
        ObjectPool.Instance!.pools[board._OPMultiplierObjectCount].objectParent.Children;

    private static int OccupiedCells(MultiplierSystem.MultiplierStat record)
    {
        var count = 0;
        foreach (var column in record.multiplierLists)
        {
            foreach (var occupied in column.multiplierBool)
            {
                count += occupied ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>A touch takes the piece of a cell when the record holds it there and its collision volume is on.</summary>
    private static bool CanTouch(MultiplierSystem board, int x, int y)
    {
        var column = board.multiplierStat.multiplierLists[x];
        return column.multiplierBool[y]
            && column.multiplierGO[y] is { IsAlive: true } obj
            && obj.GetComponent<MultiplierObject>() is { isGrid: true } piece
            && piece.multiplierCollider.Enabled
            && BoardCells.HoldsAtOwnCell(board, piece);
    }

    private static int[,] TypesOf(MultiplierSystem.MultiplierStat record)
    {
        var types = new int[Size, Size];
        for (var x = 0; x < Size; x++)
        {
            var column = record.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                types[x, y] = column.multiplierBool[y] ? column.multiplierCount[y] : Empty;
            }
        }

        return types;
    }

    /// <summary>How many pieces that count the stroke clears: the dragged piece at its new cell, and a swapped piece at the old one.</summary>
    private static int ScoreOf(int[,] types, int x, int y, int tx, int ty, Func<int, int, bool> touchable, List<int> live, bool contractOnly)
    {
        var moved = types[x, y];
        var other = types[tx, ty];
        if (other == moved || (other != Empty && !touchable(tx, ty)))
        {
            // Equal pieces change nothing; a piece the touch cannot take is not swapped.
            return 0;
        }

        types[tx, ty] = moved;
        types[x, y] = other;
        var score = Counted(types, tx, ty, live, contractOnly) + (other == Empty ? 0 : Counted(types, x, y, live, contractOnly));
        types[x, y] = moved;
        types[tx, ty] = other;
        return score;
    }

    private static int Counted(int[,] types, int x, int y, List<int> live, bool contractOnly)
    {
        var type = types[x, y];
        return contractOnly && !live.Contains(type) ? 0 : GroupSize(types, x, y);
    }

    /// <summary>The group the match rule clears through the piece: the cross of five or more, else the column run, else the row run; 0 for none.</summary>
    private static int GroupSize(int[,] types, int x, int y)
    {
        var row = 1 + Reach(types, x, y, -1, 0) + Reach(types, x, y, 1, 0);
        var column = 1 + Reach(types, x, y, 0, -1) + Reach(types, x, y, 0, 1);
        return MatchRule.Cleared(row, column).Size;
    }

    private static int Reach(int[,] types, int x, int y, int dx, int dy)
    {
        var type = types[x, y];
        var count = 0;
        for (int cx = x + dx, cy = y + dy; cx is >= 0 and < Size && cy is >= 0 and < Size && types[cx, cy] == type; cx += dx, cy += dy)
        {
            count++;
        }

        return count;
    }
}
