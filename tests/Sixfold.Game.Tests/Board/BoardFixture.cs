using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Board;

/// <summary>The real game, loaded but not started, with an empty board that a test lays out piece by piece with <see cref="BoardSetup"/>.</summary>
internal sealed class BoardFixture : IDisposable
{
    public BoardFixture(SceneValues? values = null, int seed = 1)
    {
        Game = new GameRunner(values, seed);
        Board = MultiplierSystem.Instance!;
        Board.multiplierStat.multiplierLists = Board.tempList;
        Board.multiplierStat.isFinish = false;
    }

    public GameRunner Game { get; }

    public MultiplierSystem Board { get; }

    public int PiecesInPool => ObjectPool.Instance!.pools[Board._OPMultiplierObjectCount].pooledObjects.Count;

    public GameObject At(int x, int y) => BoardSetup.PieceAt(x, y)!;

    public int Occupied() => Enumerable.Range(0, 36).Count(i => Board.multiplierStat.multiplierLists[i / 6].multiplierBool[i % 6]);

    public void Dispose() => Game.Dispose();
}
