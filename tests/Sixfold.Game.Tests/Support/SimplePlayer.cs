using System.Numerics;
using Sixfold.Engine.Testing;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A player who looks for one stroke that makes a line of a type the contract still asks for, as the
/// game's own player finds it, and strokes it with the pointer.
/// </summary>
internal static class SimplePlayer
{
    // Right, left, up and down on the screen: up is toward y − 1.
    private static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    public static AutoPlayer.Stroke? FindStroke(MultiplierSystem board) =>
        StrokeFinder.Largest(board.multiplierStat, AutoPlayer.TouchableCell, contractOnly: true);

    /// <summary>
    /// Strokes the piece toward its neighbour cell: from the piece's screen point, by the way from its
    /// cell's screen point to the neighbour cell's.
    /// </summary>
    public static void Play(HeadlessRunner runner, MultiplierSystem board, AutoPlayer.Stroke stroke)
    {
        var from = runner.ScreenPointOf(board.multiplierStat.multiplierLists[stroke.X].multiplierGO[stroke.Y]!);
        var way = runner.ScreenPointOf(board.multiplierStatPos[stroke.ToX, stroke.ToY]!) - runner.ScreenPointOf(board.multiplierStatPos[stroke.X, stroke.Y]!);
        runner.Stroke(from, from + way);
    }

    /// <summary>Stroke points one cell's way from a piece, in one of the four directions on the screen.</summary>
    public static Vector2 CellWay(HeadlessRunner runner, MultiplierSystem board, int direction)
    {
        var (dx, dy) = Directions[direction];
        return runner.ScreenPointOf(board.multiplierStatPos[2 + dx, 2 + dy]!) - runner.ScreenPointOf(board.multiplierStatPos[2, 2]!);
    }
}
