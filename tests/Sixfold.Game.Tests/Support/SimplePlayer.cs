using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A player who reads the board and looks for one stroke, a swap or a move into an empty cell, after
/// which a run of three or more of a type the contract still asks for stands on the board.
/// </summary>
internal static class SimplePlayer
{
    private const int Size = MultiplierSystem.Size;
    private const int Free = BoardSetup.Free;

    // Right, left, up and down on the screen: up is toward y − 1.
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    /// <summary>A stroke from a piece's cell toward a neighbour cell, or none.</summary>
    public readonly record struct Stroke(GameObject Piece, int X, int Y, int ToX, int ToY);

    public static Stroke? FindStroke(MultiplierSystem board)
    {
        var columns = board.multiplierStat.multiplierLists;
        var wanted = board.multiplierStat.FocusContract.objectTypeCount;
        var types = BoardSetup.Types();
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (types[x, y] == Free || !Touchable(columns[x].multiplierGO[y]))
                {
                    continue;
                }

                foreach (var (dx, dy) in Directions)
                {
                    var (toX, toY) = (x + dx, y + dy);
                    if (toX is < 0 or >= Size || toY is < 0 or >= Size || types[toX, toY] == types[x, y])
                    {
                        continue;
                    }

                    if (types[toX, toY] != Free && !Touchable(columns[toX].multiplierGO[toY]))
                    {
                        continue;
                    }

                    (types[x, y], types[toX, toY]) = (types[toX, toY], types[x, y]);
                    var completes = CompletesWanted(types, toX, toY, wanted) || CompletesWanted(types, x, y, wanted);
                    (types[x, y], types[toX, toY]) = (types[toX, toY], types[x, y]);
                    if (completes)
                    {
                        return new Stroke(columns[x].multiplierGO[y]!, x, y, toX, toY);
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Strokes the piece toward its neighbour cell: from the piece's screen point, by the way from its
    /// cell's screen point to the neighbour cell's.
    /// </summary>
    public static void Play(HeadlessRunner runner, MultiplierSystem board, Stroke stroke)
    {
        var from = runner.ScreenPointOf(stroke.Piece);
        var way = runner.ScreenPointOf(board.multiplierStatPos[stroke.ToX, stroke.ToY]!) - runner.ScreenPointOf(board.multiplierStatPos[stroke.X, stroke.Y]!);
        runner.Stroke(from, from + way);
    }

    /// <summary>Stroke points one cell's way from a piece, in one of the four directions on the screen.</summary>
    public static Vector2 CellWay(HeadlessRunner runner, MultiplierSystem board, int direction)
    {
        var (dx, dy) = Directions[direction];
        return runner.ScreenPointOf(board.multiplierStatPos[2 + dx, 2 + dy]!) - runner.ScreenPointOf(board.multiplierStatPos[2, 2]!);
    }

    private static bool Touchable(GameObject? piece) =>
        piece is not null && piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled;

    private static bool CompletesWanted(int[,] types, int x, int y, List<int> wanted)
    {
        var type = types[x, y];
        return type != Free && wanted.Contains(type) && (RunThrough(types, x, y, 1, 0) >= 3 || RunThrough(types, x, y, 0, 1) >= 3);
    }

    private static int RunThrough(int[,] types, int x, int y, int dx, int dy)
    {
        var length = 1;
        for (var sign = -1; sign <= 1; sign += 2)
        {
            for (int cx = x + (sign * dx), cy = y + (sign * dy);
                 cx is >= 0 and < Size && cy is >= 0 and < Size && types[cx, cy] == types[x, y];
                 cx += sign * dx, cy += sign * dy)
            {
                length++;
            }
        }

        return length;
    }
}
