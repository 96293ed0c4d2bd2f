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
        var lines = new (int Type, int Count)[contract.objectTypeCount.Count];
        Array.Fill(lines, (TaskSystem.DoneLine, 0));
        lines[0] = (type, Needed);
        BoardSetup.UseContract(lines);
        var (x, y) = FindPlace(board);
        var other = (type + 1) % ItemData.Instance!.field.ObjectTypeCount;
        BoardSetup.SetType(x, y, type);
        BoardSetup.SetType(x, y + 1, type);
        if (board.multiplierStat.multiplierLists[x].multiplierBool[y + 2])
        {
            BoardSetup.SetType(x, y + 2, other);
        }

        BoardSetup.SetType(x + 1, y + 2, type);
        game.StrokeToward(x + 1, y + 2, x, y + 2);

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
}
