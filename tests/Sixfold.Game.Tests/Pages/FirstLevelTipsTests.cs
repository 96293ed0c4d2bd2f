/*
 * Runs the whole game headless and follows the tips of the first level in their order: contract,
 * stroke, deal. Each test starts a game, steps its frames, presses buttons and reads which tip is
 * current and whether its banner is visible. What has been seen is kept in settings keys, so a
 * test can skip tips by writing keys before play starts, and two games on one data folder share
 * that memory.
 */
using Sixfold.Engine.Storage;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Pages;

public sealed class FirstLevelTipsTests
{
    /// <summary>
    /// Looked up anew at each use, because a restart replaces the instance and a stored reference
    /// would go on naming the old one.
    /// </summary>
    private static FirstLevelTips Tips => FirstLevelTips.Instance!;

    [Fact]
    public void The_tips_show_one_at_a_time_and_each_goes_when_tapped_or_when_the_player_does_what_it_says()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        Assert.Null(Tips.Showing);

        game.Press(ScreenButton.Start);
        game.Runner.Step();
        Assert.Equal(FirstLevelTips.Tip.Contract, Tips.Showing);
        Assert.True(Tips._banner.ActiveInHierarchy);

        game.Runner.Press(Tips._dismissButton);
        Assert.Equal(FirstLevelTips.Tip.Stroke, Tips.Showing);

        // Another action leaves it: only a stroke puts the stroke's tip away.
        game.Runner.StepSeconds(4f);
        game.Press(ScreenButton.Deal);
        Assert.Equal(FirstLevelTips.Tip.Stroke, Tips.Showing);
        // Reports the stroke as done without drawing one; the next tip is expected one frame
        // later.
        Tips.Done(FirstLevelTips.Tip.Stroke);
        game.Runner.Step();
        Assert.Equal(FirstLevelTips.Tip.Deal, Tips.Showing);

        // The deal pressed above needs time to finish, since a press during a running fill deals
        // nothing.
        game.Runner.StepSeconds(3f);
        game.Press(ScreenButton.Deal);
        Assert.Null(Tips.Showing);
        Assert.False(Tips._banner.ActiveSelf);
        // One tip went by a tap, one by Done and one by a deal, and all three ways must leave a 1
        // under the tip's key.
        Assert.All(TipKeys.All, key => Assert.Equal(1, Settings.GetInt(key)));
    }

    [Fact]
    public void The_contract_tip_goes_with_the_first_deal_and_not_with_the_opening_clears()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.StepSeconds(4f);
        Assert.Equal(FirstLevelTips.Tip.Contract, Tips.Showing);

        game.Press(ScreenButton.Deal);

        Assert.Equal(FirstLevelTips.Tip.Stroke, Tips.Showing);
    }

    [Fact]
    public void Buying_fills_leaves_the_deal_tip_hidden_behind_the_market_and_the_deal_after_it_puts_it_away()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        // With the first two keys set before play starts, the deal tip is the first one left to
        // show.
        Settings.SetInt(FirstLevelTips.ContractKey, 1);
        Settings.SetInt(FirstLevelTips.StrokeKey, 1);
        game.Press(ScreenButton.Start);
        game.Runner.StepSeconds(4f);
        Assert.Equal(FirstLevelTips.Tip.Deal, Tips.Showing);

        State.money = 1000;
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        game.Runner.Press(market.marketMainField.PlayerImageButton[MarketSystem.SlotFills]);
        game.Runner.Step();
        // Showing names the tip whose turn it is, even while its banner is hidden, so buying fills
        // must not change it.
        Assert.Equal(FirstLevelTips.Tip.Deal, Tips.Showing);

        // Out of sight while the market covers the board, and back when it has slid away.
        Assert.False(Tips._banner.ActiveSelf);
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => Tips._banner.ActiveSelf, 3f), "the tip did not come back after the market closed");
        Assert.False(market.isOpen);

        game.Press(ScreenButton.Deal);
        Assert.Null(Tips.Showing);
    }

    [Fact]
    public void A_tip_once_shown_is_not_shown_again_after_a_restart_or_a_new_start()
    {
        using var folder = new TempDataFolder();
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            game.Runner.Step();
            Assert.Equal(FirstLevelTips.Tip.Contract, Tips.Showing);
            // Kept to prove below that the restart really built new tips.
            var tipsBefore = Tips;

            // A restart in play asks first: the second tap answers yes.
            game.Press(ScreenButton.Restart);
            game.Press(ScreenButton.Restart);
            game.Runner.Step(2);
            Assert.NotSame(tipsBefore, Tips);
            // Nobody dismissed the contract tip: having been shown is enough to use it up. The
            // stroke tip is used up here the same way, which leaves the deal tip for the second
            // run.
            Assert.Equal(FirstLevelTips.Tip.Stroke, Tips.Showing);
        }

        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            game.Runner.Step();
            Assert.Equal(FirstLevelTips.Tip.Deal, Tips.Showing);
        }
    }

    [Fact]
    public void No_tip_shows_after_the_first_level_nor_on_the_win_screen()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        Assert.NotNull(Tips.Showing);

        OpenWinScreen(game);
        Assert.Null(Tips.Showing);

        game.Runner.StepSeconds(3.1f);
        game.Press(ScreenButton.WinEmpty);
        StepUntilReload(game);
        game.Runner.StepSeconds(1f);
        Assert.Equal(2, State.level);
        Assert.Null(Tips.Showing);
        // Only the contract tip had its turn on level 1, so a 1 here would mean that the stroke
        // tip was used up unseen.
        Assert.Equal(0, Settings.GetInt(FirstLevelTips.StrokeKey));
    }
}
