using System.Runtime.CompilerServices;
using Sixfold.Game.Board;

namespace Sixfold.Game.Moves;

/// <summary>Reading and writing single cells of the board record, shared by the placements and the strokes.</summary>
internal static class BoardCells
{
    public static bool IsFree(MultiplierSystem board, int x, int y) => !board.multiplierStat.multiplierLists[x].multiplierBool[y];

    /// <summary>
    /// Whether the column's cell y holds a piece of the type, as the record says. A cell occupied in
    /// the record whose piece is not there yet (a saved board being rebuilt) holds none.
    /// </summary>
    public static bool HoldsType(MultiplierSystem.MultiplierList column, int y, int type) =>
        column.multiplierBool[y] && column.multiplierCount[y] == type && column.multiplierGO[y] is not null;

    /// <summary>
    /// Whether the record holds the piece at the cell its own fields name. A slot piece keeps old cell
    /// fields from an earlier time on the board, and a piece being cleared is already out of the record.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool HoldsAtOwnCell(MultiplierSystem board, MultiplierObject piece)
    {
        var x = piece.multiplierPosCountX;
        var y = piece.multiplierPosCountY;
        if (x < 0 || x >= MultiplierSystem.Size || y < 0 || y >= MultiplierSystem.Size)
        {
            return false;
        }

        var column = board.multiplierStat.multiplierLists[x];
        return column.multiplierBool[y] && ReferenceEquals(column.multiplierGO[y], piece.GameObject);
    }

    /// <summary>Records the piece in the cell and points the piece at it.</summary>
    public static void Put(MultiplierSystem board, MultiplierObject piece, int x, int y)
    {
        var column = board.multiplierStat.multiplierLists[x];
        column.multiplierGO[y] = piece.GameObject;
        column.multiplierBool[y] = true;
        column.multiplierCount[y] = piece.multiplierCount;
        piece.multiplierPosCountX = x;
        piece.multiplierPosCountY = y;
    }

    public static void Clear(MultiplierSystem board, int x, int y)
    {
        var column = board.multiplierStat.multiplierLists[x];
        column.multiplierBool[y] = false;
        column.multiplierGO[y] = null;
        column.multiplierCount[y] = 0;
    }
}
