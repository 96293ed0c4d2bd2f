using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Support;

/// <summary>The real game scene, headless: a fixed frame time, a seed and a data folder of its own.</summary>
public sealed class GameRunner : IDisposable
{
    /// <summary>Right, left, up and down on the screen, as (dx, dy) between cells: up is toward y − 1.</summary>
    public static readonly (int Dx, int Dy)[] Directions = [(1, 0), (-1, 0), (0, -1), (0, 1)];

    public GameRunner(SceneValues? values = null, int seed = 1, string? dataFolder = null, DateTime? startTime = null)
    {
        Values = values ?? new SceneValues();
        Runner = new HeadlessRunner(world => GameScene.Register(world, Values), GameScene.Index, seed, 1f / 60f, dataFolder, startTime: startTime);
    }

    public SceneValues Values { get; }

    public HeadlessRunner Runner { get; }

    public string DataFolder => Runner.DataFolder;

    /// <summary>Presses the button as a player does, in the loaded scene.</summary>
    public void Press(ScreenButton button) => Runner.Press(ScreenButtons.Of(button));

    /// <summary>The screen way from a cell to its neighbour (dx, dy): one cell's length in that direction.</summary>
    public Vector2 CellWay(int dx, int dy)
    {
        var cells = MultiplierSystem.Instance!.multiplierStatPos;
        return Runner.ScreenPointOf(cells[2 + dx, 2 + dy]!) - Runner.ScreenPointOf(cells[2, 2]!);
    }

    /// <summary>Strokes the piece from where it shows by <paramref name="way"/> on the screen; no way at all is a tap.</summary>
    public void Stroke(GameObject piece, Vector2 way)
    {
        var from = Runner.ScreenPointOf(piece);
        if (way == Vector2.Zero)
        {
            Runner.Tap(from);
        }
        else
        {
            Runner.Stroke(from, from + way);
        }
    }

    /// <summary>Strokes the piece in cell (x, y) toward the neighbour cell (toX, toY), one cell's way on the screen.</summary>
    public void StrokeToward(int x, int y, int toX, int toY) => Stroke(BoardSetup.PieceAt(x, y)!, CellWay(toX - x, toY - y));

    /// <summary>Steps until the game time reaches <paramref name="time"/>.</summary>
    public void StepTo(float time) => Runner.StepUntil(() => Runner.Time >= time);

    /// <summary>
    /// Steps until the level is no longer in play or its board is at rest: no clear or take-back is
    /// under way, the deal button answers, the record is sound and every piece out of the pool stands
    /// in its cell. Fails with what is still amiss after <paramref name="maxSeconds"/>, after the
    /// <paramref name="context"/> given.
    /// </summary>
    public void StepUntilBoardAtRest(float maxSeconds = 10f, string context = "") =>
        Assert.True(
            Runner.StepUntil(BoardIsAtRest, maxSeconds),
            $"{context}the board did not come to rest by {Runner.Time:F2} s:\n{string.Join("\n", BoardRules.AtRest())}\n{BoardSetup.Picture()}");

    public void Dispose() => Runner.Dispose();

    private static bool BoardIsAtRest() =>
        GameManager.Instance!.gameStat != GameManager.GameStat.start
        || (MultiplierSystem.Instance!.Saving.AtRest && ScreenButtons.Of(ScreenButton.Deal).Interactable && BoardRules.AtRest().Count == 0);
}
