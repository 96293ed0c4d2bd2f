/*
 * Plays whole levels from start to win and on into the next, and checks screens, money and saved
 * files along the way. WinningStroke completes the contract, WinLevel waits until the win screen
 * offers its choices, and NextLevelStarts follows the scene reload after a choice and compares the
 * running state with what was saved. The order matters: money is read after the winning clear has
 * paid and before the choice is pressed, so that the difference is the reward alone.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

public sealed class FullRunTests
{
    [Fact]
    public void A_contract_completed_by_a_clear_opens_the_win_screen_the_next_frame_and_the_clear_still_pays()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);

        WinningStroke.Play(game);

        // The stroke ends with the panel still closed; it takes one more step to open, which pins
        // the win to the very next frame.
        Assert.False(Panels.winPanel.ActiveSelf);
        game.Runner.Step();
        Assert.True(Panels.winPanel.ActiveSelf);
        // The save is read before the stars arrive, so the finished level must already be on disk
        // by then.
        var saved = SavedFiles.Board(game);
        Assert.True(saved.GetProperty("isFinish").GetBoolean());
        Assert.Equal(15, saved.GetProperty("slotCount").GetInt32());
        var moneyAtWin = State.money;
        game.Runner.StepSeconds(3f);
        Assert.True(State.money > moneyAtWin, "the ending clear's stars did not pay");
        Assert.Equal(State.money, Settings.GetInt("money"));
        // The saves made while the stars paid must not have set the level back to unfinished.
        Assert.True(SavedFiles.Board(game).GetProperty("isFinish").GetBoolean());
    }

    [Fact]
    public void From_an_empty_data_folder_two_levels_are_won_one_with_the_prize_one_declined()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sixfold-run-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The game is declared inside the try block, so it is disposed before the finally part
            // deletes its folder.
            using var game = new GameRunner(dataFolder: folder);
            Assert.True(Panels._loadingPanel.ActiveSelf);
            BoardSetup.ThroughLoading(game);
            Assert.Equal(100, State.money);
            Assert.Equal(1, State.level);
            Assert.Equal("1", Panels.levelText.Value);
            Assert.Equal(GameManager.GameStat.intro, State.gameStat);
            game.Press(ScreenButton.Start);
            // Read once in the first level and used for the second as well, so the test relies on
            // the reward staying the same between them.
            var reward = State.addedMoney;
            Assert.True(reward > 0);

            WinLevel(game);
            HoldBarAt(0.5f);
            var money = State.money;
            game.Press(ScreenButton.WinPrize);
            // With the bar held at the middle the prize is three rewards: 200 with a reward of 50
            // becomes 350. Declining, further down, pays the reward once and gives 250.
            Assert.Equal(money + (3 * reward), State.money);
            NextLevelStarts(game, 2, money + (3 * reward));

            WinLevel(game);
            // Read again, because the clear that won the second level has paid in the meantime.
            money = State.money;
            game.Press(ScreenButton.WinEmpty);
            Assert.Equal(money + reward, State.money);
            NextLevelStarts(game, 3, money + reward);

            Assert.True(File.Exists(Path.Combine(folder, "FactorData.json")));
            var saved = SavedFiles.Board(game);
            // The save must by now describe the third level: unfinished, with its 15 fills and a
            // contract that still asks for something in each of its entries.
            Assert.False(saved.GetProperty("isFinish").GetBoolean());
            Assert.Equal(15, saved.GetProperty("slotCount").GetInt32());
            Assert.All(BoardSystem.multiplierStat.FocusContract.objectCount, count => Assert.True(count > 0));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Wins the level in play and waits on the win screen until its clear has paid and both choices show.</summary>
    private static void WinLevel(GameRunner game)
    {
        WinningStroke.Play(game);
        game.Runner.Step();
        Assert.True(Panels.winPanel.ActiveSelf);
        Assert.False(SlotSystemPanelShown());
        game.Runner.StepSeconds(3.1f);
        Assert.True(ScreenButtons.Of(ScreenButton.WinEmpty).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Takes the panels from StepUntilReload, since those of the old level went with their scene.
    /// Unlike the first launch, the reload goes straight into play: neither the loading panel nor
    /// the start panel may show. Level and money are compared both in the running state and in the
    /// settings, so a value that was changed but not saved is caught.
    /// </summary>
    private static void NextLevelStarts(GameRunner game, int level, int money)
    {
        var screens = StepUntilReload(game);
        Assert.False(screens._loadingPanel.ActiveSelf);
        game.Runner.Step();
        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.False(screens._loadingPanel.ActiveSelf);
        Assert.False(screens.startPanel.ActiveSelf);
        Assert.False(screens.winPanel.ActiveSelf);
        Assert.True(screens._globalPanel.ActiveSelf);
        Assert.True(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        Assert.Equal(level, State.level);
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), screens.levelText.Value);
        Assert.Equal(level, Settings.GetInt("level"));
        Assert.Equal(money, State.money);
        Assert.Equal(money, Settings.GetInt("money"));
        // The new level must not inherit the finished mark, which was saved as true when the last
        // one was won.
        Assert.False(BoardSystem.multiplierStat.isFinish);
    }

    private static bool SlotSystemPanelShown() => SlotSystem.Instance!._slotPanel.ActiveSelf;
}
