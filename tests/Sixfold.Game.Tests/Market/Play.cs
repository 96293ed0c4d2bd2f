using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Market;

/// <summary>Brings a fresh game to the point a player reaches after the start button.</summary>
internal static class Play
{
    public static GameRunner Started(int seed = 1)
    {
        var game = new GameRunner(seed: seed);
        var buttons = Buttons.Instance!;
        Assert.True(game.Runner.StepUntil(() => buttons.startPanel.ActiveInHierarchy), "the start screen should show");
        game.Runner.Press(buttons._startButton);
        game.Runner.Step();
        return game;
    }
}
