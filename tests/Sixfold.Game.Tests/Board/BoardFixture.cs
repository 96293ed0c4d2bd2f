using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Board;

/// <summary>The real game, loaded but not started, with an empty board that a test lays out piece by piece.</summary>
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

    /// <summary>Puts a piece of <paramref name="type"/> into cell (x, y), as a placement does, without a match check.</summary>
    public GameObject Put(int x, int y, int type)
    {
        var obj = ObjectPool.Instance!.GetPooledObject(Board._OPMultiplierObjectCount, Board.PiecePosition(x, y));
        var piece = obj.GetComponent<MultiplierObject>()!;
        piece.multiplierCount = type;
        piece.multiplierPosCountX = x;
        piece.multiplierPosCountY = y;
        piece.isGrid = true;
        obj.GetChild(type).SetActive(true);
        var column = Board.multiplierStat.multiplierLists[x];
        column.multiplierBool[y] = true;
        column.multiplierGO[y] = obj;
        column.multiplierCount[y] = type;
        return obj;
    }

    /// <summary>Lays out rows of six cells from the top (y = 0) down, x from left to right: a digit is a type, "." a free cell.</summary>
    public void Lay(params string[] rows)
    {
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] != '.')
                {
                    Put(x, y, rows[y][x] - '0');
                }
            }
        }
    }

    public GameObject At(int x, int y) => Board.multiplierStat.multiplierLists[x].multiplierGO[y]!;

    public int Occupied() => Enumerable.Range(0, 36).Count(i => Board.multiplierStat.multiplierLists[i / 6].multiplierBool[i % 6]);

    public void Dispose() => Game.Dispose();
}
