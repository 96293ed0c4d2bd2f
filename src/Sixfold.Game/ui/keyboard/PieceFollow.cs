using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// Keeps the cursor with the piece of the latest keyboard stroke: on its new cell when the stroke is
/// kept, back on the first one when it is taken back. It lets go once the piece is cleared, or when
/// told to (the player moved the cursor or the mouse).
/// </summary>
internal sealed class PieceFollow
{
    private GameObject? followed;
    private int fromX;
    private int fromY;
    private bool left;

    public void Start(GameObject piece, int x, int y)
    {
        followed = piece;
        (fromX, fromY) = (x, y);
        left = false;
    }

    public void Stop() => followed = null;

    /// <summary>Moves the cursor to where the piece stands in the board record, once it has moved there.</summary>
    public void Follow(BoardCursor cursor)
    {
        if (followed is null || MultiplierSystem.Instance is not { } board)
        {
            return;
        }

        // Until the record takes the stroke (0.4 s on), the piece still stands in its first cell,
        // and the cursor waits on the target.
        var piece = followed.GetComponent<MultiplierObject>();
        if (piece is null || !followed.IsAlive || !BoardCells.HoldsAtOwnCell(board, piece))
        {
            followed = null;
            return;
        }

        var (x, y) = (piece.multiplierPosCountX, piece.multiplierPosCountY);
        if (x != fromX || y != fromY)
        {
            left = true;
            cursor.MoveTo(x, y);
        }
        else if (left)
        {
            cursor.MoveTo(x, y);
            followed = null;
        }
    }
}
