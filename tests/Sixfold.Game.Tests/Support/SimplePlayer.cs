using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// A player who looks for one stroke that makes a line of a type the contract still asks for, as the
/// game's own player finds it, and strokes it with the pointer.
/// </summary>
internal static class SimplePlayer
{
    public static AutoPlayer.Stroke? FindStroke(MultiplierSystem board) =>
        StrokeFinder.Largest(board.multiplierStat, AutoPlayer.TouchableCell, contractOnly: true);

    /// <summary>Strokes the piece toward its neighbour cell with the pointer.</summary>
    public static void Play(GameRunner game, AutoPlayer.Stroke stroke) => game.StrokeToward(stroke.X, stroke.Y, stroke.ToX, stroke.ToY);
}
