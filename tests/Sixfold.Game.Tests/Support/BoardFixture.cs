using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Support;

/// <summary>
/// The real game with a board that the test lays out itself from the pictures <see cref="BoardSetup"/>
/// reads and writes. <see cref="Loaded"/> leaves the level unstarted; <see cref="InPlay"/> starts it on
/// an empty board that nothing fills, with sound and vibration on only when asked for.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    private BoardFixture(GameRunner game) => Game = game;

    public GameRunner Game { get; }

    public HeadlessRunner Runner => Game.Runner;

    public MultiplierSystem Board => MultiplierSystem.Instance!;

    /// <summary>Time of the frame before the last one: the frame in which a stroke or tap ended.</summary>
    public float EndOfLastTouch => Runner.Time - Runner.FrameTime;

    public int PiecesInPool => ObjectPool.Instance!.pools[Board._OPMultiplierObjectCount].pooledObjects.Count;

    /// <summary>
    /// The game loaded to its start screen, its level not started, the board record set to the working
    /// board that a level start would hand it, so that cells can be filled by hand or by the level's set-up.
    /// </summary>
    public static BoardFixture Loaded(SceneValues? values = null, int seed = 1)
    {
        var fixture = new BoardFixture(new GameRunner(values, seed));
        var board = fixture.Board;
        board.multiplierStat.multiplierLists = board.tempList;
        board.multiplierStat.isFinish = false;
        return fixture;
    }

    /// <summary>
    /// A level in play, started the way a player does, on an empty board that no fill of the level's
    /// opening reaches; nothing has been played or vibrated yet when it returns.
    /// </summary>
    public static BoardFixture InPlay(int seed = 1, SceneValues? values = null, bool soundAndVibration = false)
    {
        var fixture = new BoardFixture(new GameRunner(WithoutFill(values), seed));
        BoardSetup.StartPlay(fixture.Game);
        BoardSetup.Empty();
        if (soundAndVibration)
        {
            GameManager.Instance!.sound = 1;
            GameManager.Instance!.vibration = 1;
        }

        fixture.Runner.Step();
        fixture.Runner.Audio.Clear();
        fixture.Runner.Vibrations.Clear();
        return fixture;
    }

    /// <summary>The scene values (new ones if none are given) with levels that open on an empty board and cells that clears leave free.</summary>
    public static SceneValues WithoutFill(SceneValues? values = null)
    {
        values ??= new SceneValues();
        values.Board._gridPercentile = 0;
        return values;
    }

    public GameObject At(int x, int y) => BoardSetup.PieceAt(x, y)!;

    public Vector2 ScreenPointAt(int x, int y) => Runner.ScreenPointOf(At(x, y));

    public int Occupied() => Enumerable.Range(0, MultiplierSystem.Size * MultiplierSystem.Size)
        .Count(i => Board.multiplierStat.multiplierLists[i / MultiplierSystem.Size].multiplierBool[i % MultiplierSystem.Size]);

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

    /// <summary>Steps until the clear's last step has hidden <paramref name="piece"/>; the seconds it took.</summary>
    public float SecondsUntilHidden(GameObject piece)
    {
        var start = Runner.Time;
        Assert.True(Runner.StepUntil(() => !piece.ActiveSelf, 5f));
        return Runner.Time - start;
    }

    public void Dispose() => Game.Dispose();
}
