using System.Numerics;
using System.Text;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Moves;

/// <summary>
/// A level in play on an empty board (no random fill), with sound and vibration on, and boards laid
/// out from pictures: one string per row y, one character per column x, '.' for a free cell and a
/// digit for a piece of that type.
/// </summary>
public sealed class PlayTable : IDisposable
{
    public PlayTable(int seed = 1)
    {
        var values = new SceneValues();
        values.Board._gridPercentile = 0;
        Game = new GameRunner(values, seed);
        Assert.True(Runner.StepUntil(() => Buttons.Instance!.startPanel.ActiveInHierarchy));
        Runner.Press(Buttons.Instance!._startButton);
        GameManager.Instance!.sound = 1;
        GameManager.Instance!.vibration = 1;
        Runner.Step();
    }

    public GameRunner Game { get; }

    public HeadlessRunner Runner => Game.Runner;

    public static MultiplierSystem Board => MultiplierSystem.Instance!;

    /// <summary>Time of the frame before the last one: the frame in which a stroke or tap ended.</summary>
    public float EndOfLastTouch => Runner.Time - Runner.FrameTime;

    public static GameObject? PieceAt(int x, int y) => Board.multiplierStat.multiplierLists[x].multiplierGO[y];

    public Vector2 ScreenPointAt(int x, int y) => Runner.ScreenPointOf(PieceAt(x, y)!);

    public static Vector3 PiecePosition(int x, int y) => Board.PiecePosition(x, y);

    /// <summary>
    /// Puts the pieces of the picture on an emptied board, without any match check, and runs a frame
    /// so that the pieces have started, as pieces on screen have.
    /// </summary>
    public void Lay(params string[] rows)
    {
        Empty();
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (char.IsDigit(rows[y][x]))
                {
                    Put(x, y, rows[y][x] - '0');
                }
            }
        }

        Runner.Step();
    }

    /// <summary>The board record as a picture, in the form <see cref="Lay"/> takes.</summary>
    public static string[] Picture()
    {
        var rows = new string[6];
        var row = new StringBuilder();
        for (var y = 0; y < 6; y++)
        {
            row.Clear();
            for (var x = 0; x < 6; x++)
            {
                var column = Board.multiplierStat.multiplierLists[x];
                row.Append(column.multiplierBool[y] ? (char)('0' + column.multiplierCount[y]) : '.');
            }

            rows[y] = row.ToString();
        }

        return rows;
    }

    /// <summary>A piece of the type taken from the pool and recorded in the cell, as spawning leaves it.</summary>
    public static GameObject Put(int x, int y, int type)
    {
        var piece = Piece(type);
        piece.Position = PiecePosition(x, y);
        var column = Board.multiplierStat.multiplierLists[x];
        column.multiplierGO[y] = piece;
        column.multiplierBool[y] = true;
        column.multiplierCount[y] = type;
        var multiplierObject = piece.GetComponent<MultiplierObject>()!;
        multiplierObject.multiplierPosCountX = x;
        multiplierObject.multiplierPosCountY = y;
        multiplierObject.isGrid = true;
        return piece;
    }

    /// <summary>A piece of the type from the pool, showing its type, in no cell.</summary>
    public static GameObject Piece(int type)
    {
        var piece = ObjectPool.Instance!.GetPooledObject(Board._OPMultiplierObjectCount);
        var multiplierObject = piece.GetComponent<MultiplierObject>()!;
        multiplierObject.multiplierCount = type;
        multiplierObject.multiplierCollider.Enabled = true;
        for (var child = 0; child < piece.ChildCount; child++)
        {
            piece.GetChild(child).SetActive(child == type);
        }

        piece.LocalScale = Vector3.One;
        return piece;
    }

    /// <summary>
    /// Every occupied cell holds an active piece that names this cell, shows the recorded type and
    /// stands on the cell; every free cell is wholly empty.
    /// </summary>
    public static void AssertRecordIsSound()
    {
        for (var x = 0; x < 6; x++)
        {
            var column = Board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < 6; y++)
            {
                if (!column.multiplierBool[y])
                {
                    Assert.Equal((null, 0), (column.multiplierGO[y], column.multiplierCount[y]));
                    continue;
                }

                var piece = column.multiplierGO[y]!;
                var multiplierObject = piece.GetComponent<MultiplierObject>()!;
                Assert.True(piece.ActiveSelf);
                Assert.Equal((x, y, column.multiplierCount[y]), (multiplierObject.multiplierPosCountX, multiplierObject.multiplierPosCountY, multiplierObject.multiplierCount));
                AssertStandsAt(piece, x, y);
            }
        }
    }

    public static void AssertStandsAt(GameObject piece, int x, int y) =>
        Assert.True(Vector3.Distance(PiecePosition(x, y), piece.Position) < 1e-4f, $"{piece} stands at {piece.Position}, not on cell ({x}, {y}).");

    public static void Empty()
    {
        for (var x = 0; x < 6; x++)
        {
            var column = Board.multiplierStat.multiplierLists[x];
            for (var y = 0; y < 6; y++)
            {
                if (column.multiplierGO[y] is { } piece)
                {
                    Board.ObjectBack(piece);
                }

                column.multiplierGO[y] = null;
                column.multiplierBool[y] = false;
                column.multiplierCount[y] = 0;
            }
        }
    }

    public void Dispose() => Game.Dispose();
}
