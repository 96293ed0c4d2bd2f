using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Core;

/// <summary>Getting a game to the point of play, and reading what it saved.</summary>
internal static class Play
{
    /// <summary>Steps past the loading bar and presses the start button, as a player would.</summary>
    public static void Start(GameRunner game)
    {
        var buttons = Buttons.Instance!;
        Assert.True(game.Runner.StepUntil(() => buttons.startPanel.ActiveInHierarchy), "The start screen never showed.");
        game.Runner.Press(buttons._startButton);
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
    }

    public static string BoardFile(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, "MultiplierData.json"));

    public static string FactorFile(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, "FactorData.json"));

    /// <summary>The types on the board as six lines of six, "." for a free cell.</summary>
    public static string Types(MultiplierSystem board)
    {
        var lines = new List<string>();
        for (var y = 0; y < MultiplierSystem.Size; y++)
        {
            var line = string.Empty;
            for (var x = 0; x < MultiplierSystem.Size; x++)
            {
                var column = board.multiplierStat.multiplierLists[x];
                line += column.multiplierBool[y] ? (char)('0' + column.multiplierCount[y]) : '.';
            }

            lines.Add(line);
        }

        return string.Join("\n", lines);
    }
}
