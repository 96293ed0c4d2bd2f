using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Screens;

/// <summary>The ways through the screens that many cases share.</summary>
internal static class ScreenSteps
{
    public static Buttons Panels => Buttons.Instance!;

    public static GameManager State => GameManager.Instance!;

    public static MultiplierSystem BoardSystem => MultiplierSystem.Instance!;

    /// <summary>Ends the level as a complete contract does and steps until the win screen shows.</summary>
    public static void OpenWinScreen(GameRunner game)
    {
        FinishSystem.Instance!.FinishCheck();
        Assert.True(game.Runner.StepUntil(() => Panels.winPanel.ActiveSelf, 2f), "the win screen never showed");
    }

    /// <summary>Holds the reward bar's marker at a point of its crossing.</summary>
    public static void HoldBarAt(float amount)
    {
        var bar = BarSystem.Instance!;
        bar.isFinish = false;
        bar.amount = amount;
    }

    /// <summary>Opens the settings panel, sets a switch to the state wanted, and closes the panel again.</summary>
    public static void SetSwitch(GameRunner game, ScreenButton switchButton, Func<GameManager, int> valueOf, bool on)
    {
        game.Press(ScreenButton.Settings);
        if ((valueOf(State) == 1) != on)
        {
            game.Press(switchButton);
        }

        game.Press(ScreenButton.SettingsBack);
        Assert.Equal(on ? 1 : 0, valueOf(State));
    }

    /// <summary>Restarts a level in play as a player does: the restart button, which asks, then once more.</summary>
    public static void RestartPlayedLevel(GameRunner game)
    {
        game.Press(ScreenButton.Restart);
        Assert.True(Panels.RestartAsked, "restart did not ask first");
        game.Press(ScreenButton.Restart);
    }

    /// <summary>Steps until the scene has been loaded afresh, then returns the new screens.</summary>
    public static Buttons StepUntilReload(GameRunner game, float maxSeconds = 10f)
    {
        var before = Panels;
        Assert.True(game.Runner.StepUntil(() => !before.IsAlive, maxSeconds), "the scene was not reloaded");
        return Panels;
    }

    /// <summary>The piece types of the board record, column by column, with -1 for a free cell.</summary>
    public static int[] BoardTypes() => [.. BoardSetup.Types().Cast<int>()];
}
