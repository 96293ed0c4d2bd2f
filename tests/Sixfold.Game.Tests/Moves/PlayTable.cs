using System.Numerics;
using Sixfold.Engine.Testing;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Moves;

/// <summary>
/// A level in play on an empty board (no random fill), with sound and vibration on, and boards laid
/// out from the pictures that <see cref="BoardSetup"/> reads and writes.
/// </summary>
public sealed class PlayTable : IDisposable
{
    public PlayTable(int seed = 1)
    {
        var values = new SceneValues();
        values.Board._gridPercentile = 0;
        Game = new GameRunner(values, seed);
        BoardSetup.StartPlay(Game);
        GameManager.Instance!.sound = 1;
        GameManager.Instance!.vibration = 1;
        Runner.Step();
    }

    public GameRunner Game { get; }

    public HeadlessRunner Runner => Game.Runner;

    /// <summary>Time of the frame before the last one: the frame in which a stroke or tap ended.</summary>
    public float EndOfLastTouch => Runner.Time - Runner.FrameTime;

    public Vector2 ScreenPointAt(int x, int y) => Runner.ScreenPointOf(BoardSetup.PieceAt(x, y)!);

    /// <summary>
    /// Puts the pieces of the picture on an emptied board, without any match check, and runs a frame
    /// so that the pieces have started, as pieces on screen have.
    /// </summary>
    public void Lay(params string[] rows)
    {
        BoardSetup.Empty();
        BoardSetup.Lay(rows);
        Runner.Step();
    }

    public void Dispose() => Game.Dispose();
}
