using System.Numerics;
using Sixfold.Game.Board;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// A full board that no stroke helps, for the tour to show what the game says then: type (x + y)
/// mod 3, so alike pieces stand three cells apart along every row and column and no swap of two
/// neighbours brings three together. Three types are in play from the first level on.
/// </summary>
internal static class StuckBoard
{
    private const int Types = 3;

    /// <summary>Puts the board's pieces away and lays the stuck board in their place, as a saved board is laid.</summary>
    public static void Lay(MultiplierSystem board)
    {
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var column = board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (column.multiplierGO[y] is { } piece)
                {
                    foreach (var look in piece.Children)
                    {
                        look.SetActive(false);
                    }

                    board.ObjectBack(piece);
                }

                column.multiplierGO[y] = null;
                column.multiplierBool[y] = true;
                column.multiplierCount[y] = (x + y) % Types;
            }
        }

        board.ObjectPlacement();

        // Pieces come back to the pool as their clear left them, shrunk and untouchable; a saved
        // board is laid from a fresh pool, this one is not.
        foreach (var column in board.multiplierStat.multiplierLists)
        {
            foreach (var piece in column.multiplierGO)
            {
                piece!.LocalScale = Vector3.One;
                piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled = true;
            }
        }
    }
}
