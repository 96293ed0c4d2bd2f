using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>
/// Wins a level quickly the way a player does: the contract is cut to one line of three, two pieces of
/// that type are stacked in a column, and a stroke brings the third beside them.
/// </summary>
internal static class WinningStroke
{
    private const int Needed = 3;

    /// <summary>
    /// Arranges the board and strokes; returns once the stroke's clear has counted the last piece,
    /// in the frame in which the contract became complete.
    /// </summary>
    public static void Play(GameRunner game)
    {
        // Let the clears that the opening layout set off run out first.
        game.Runner.StepSeconds(4f);
        var board = BoardSystem;
        var contract = board.multiplierStat.FocusContract;
        var type = contract.objectTypeCount[0];
        contract.objectCount[0] = Needed;
        for (var line = 1; line < contract.objectTypeCount.Count; line++)
        {
            contract.objectTypeCount[line] = TaskSystem.DoneLine;
            contract.objectCount[line] = 0;
        }

        TaskUISystem.Instance!.UIPlacement();
        var (x, y) = FindPlace(board);
        var other = (type + 1) % ItemData.Instance!.field.ObjectTypeCount;
        SetType(board, x, y, type);
        SetType(board, x, y + 1, type);
        if (board.multiplierStat.multiplierLists[x].multiplierBool[y + 2])
        {
            SetType(board, x, y + 2, other);
        }

        var mover = SetType(board, x + 1, y + 2, type);
        var from = game.Runner.ScreenPointOf(mover);
        var to = game.Runner.ScreenPointOf(board.multiplierStatPos[x, y + 2]!);
        game.Runner.Stroke(from, to);

        Assert.True(game.Runner.StepUntil(() => State.gameStat == GameManager.GameStat.finish, 5f), "the stroke's clear did not complete the contract");
        Assert.Equal(0, contract.objectCount[0]);
    }

    /// <summary>A column x with pieces at y and y + 1 and a piece right of the cell below them.</summary>
    private static (int X, int Y) FindPlace(MultiplierSystem board)
    {
        var columns = board.multiplierStat.multiplierLists;
        for (var x = 0; x < MultiplierSystem.Size - 1; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size - 2; y++)
            {
                if (columns[x].multiplierBool[y] && columns[x].multiplierBool[y + 1] && columns[x + 1].multiplierBool[y + 2])
                {
                    return (x, y);
                }
            }
        }

        Assert.Fail("no place on the board for a winning stroke");
        return default;
    }

    private static Engine.Scene.GameObject SetType(MultiplierSystem board, int x, int y, int type)
    {
        var column = board.multiplierStat.multiplierLists[x];
        var obj = column.multiplierGO[y]!;
        var piece = obj.GetComponent<MultiplierObject>()!;
        obj.GetChild(piece.multiplierCount).SetActive(false);
        piece.multiplierCount = type;
        column.multiplierCount[y] = type;
        obj.GetChild(type).SetActive(true);
        return obj;
    }
}
