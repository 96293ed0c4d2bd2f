using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Ui;

/// <summary>
/// A small bump of a piece toward the board's edge and back, for a keyboard stroke that leads off
/// the board: nothing moves there, and without the bump the key would seem to have been lost.
/// </summary>
public sealed class PieceBump : MonoSingleton<PieceBump>
{
    /// <summary>How far the piece goes, as a share of the way to the next cell, and for how long.</summary>
    internal float _reach = 0.18f;
    internal float _seconds = 0.18f;

    private GameObject? piece;
    private Vector3 rest;
    private Vector3 way;
    private float elapsed;

    /// <summary>Bumps the piece of cell (x, y) toward (x + dx, y + dy), when it stands at rest on its cell.</summary>
    public void Bump(GameObject bumped, int x, int y, int dx, int dy)
    {
        ArgumentNullException.ThrowIfNull(bumped);
        var board = MultiplierSystem.Instance!;
        var home = board.PiecePosition(x, y);
        var data = bumped.GetComponent<MultiplierObject>();
        if (piece is not null || data is null || !BoardCells.HoldsAtOwnCell(board, data) || Vector3.DistanceSquared(bumped.Position, home) > 1e-6f)
        {
            return;
        }

        // The cell on the other side gives the step, since there is none beyond the edge.
        var back = board.PiecePosition(x - dx, y - dy);
        piece = bumped;
        rest = home;
        way = (home - back) * _reach;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (piece is null)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        if (elapsed >= _seconds || !piece.IsAlive)
        {
            piece.Position = rest;
            piece = null;
            return;
        }

        piece.Position = rest + (way * MathF.Sin(MathF.PI * elapsed / _seconds));
    }
}
