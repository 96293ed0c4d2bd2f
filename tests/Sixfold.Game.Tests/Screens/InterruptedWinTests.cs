/*
 * Plays a level to its win, ends the game at different points on the way to the next level, and
 * checks what a later game makes of what was left on disk. In most cases each using block is one
 * session, and a shared data folder carries the save from one session to the next; the last case
 * stays within a single game. Two private checks describe the possible outcomes: the win screen
 * offered again, or a new level in play with a given level and money. Both read the running game
 * through static accessors, so they must be called while that game is still open.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Core;
using Sixfold.Game.Tests.Playthrough;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>A won level whose way to the next level is cut short by closing the window.</summary>
public sealed class InterruptedWinTests
{
    /// <summary>
    /// Written into State.addedMoney by hand so the expected pay can be worked out: 40 from the
    /// empty button, or 3 × 40 = 120 from the prize button with the bar held at 0.5.
    /// </summary>
    private const int Reward = 40;

    [Fact]
    public void Quitting_on_the_win_screen_offers_the_win_again_after_Play_and_its_prize_pays_once()
    {
        // Declared outside the game blocks so that it outlives them: each later Start reads what
        // the session before it saved.
        using var folder = new TempDataFolder();
        int level, money;
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            level = State.level;
            OpenWinScreen(game);
            // Read only after the win screen has opened, so whatever the level end itself does to
            // the money is already part of the baseline.
            money = State.money;
        }

        using (var game = folder.Start())
        {
            BoardSetup.ThroughLoading(game);
            // The win has not raised the level yet, so the level text after loading must still
            // show the old number.
            Assert.Equal(level.ToString(CultureInfo.InvariantCulture), Panels.levelText.Value);
            Assert.False(Panels.winPanel.ActiveSelf);

            game.Press(ScreenButton.Start);
            AssertWinScreenOfferedAgain();

            // The settings button does nothing on a win screen, this one too.
            game.Press(ScreenButton.Settings);
            Assert.False(Panels._settingGame.ActiveSelf);
            Assert.True(Panels.winPanel.ActiveSelf);

            // Set in this session, because the amount to pay belongs to the running game's state
            // and the first game is gone.
            State.addedMoney = Reward;
            HoldBarAt(0.5f);
            game.Press(ScreenButton.WinPrize);
            Assert.Equal(money + (3 * Reward), State.money);
            StepUntilReload(game);
            // The reload leaves the new scene one frame short of play, so one more step is needed
            // before the level can be checked.
            game.Runner.Step();
            AssertNewLevelInPlay(level + 1, money + (3 * Reward));
        }

        // A third session shows that the win was used up: a second offer, rise or payment would
        // change the level, the money or the play state checked here.
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            AssertNewLevelInPlay(level + 1, money + (3 * Reward));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_between_the_prize_and_the_level_rise_raises_the_level_once_and_pays_nothing_more(bool takePrize)
    {
        using var folder = new TempDataFolder();
        int level, paid;
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            level = State.level;
            State.addedMoney = Reward;
            OpenWinScreen(game);
            HoldBarAt(0.5f);
            game.Runner.StepSeconds(3.1f);
            game.Runner.Press(takePrize ? ScreenButtons.Of(ScreenButton.WinPrize) : ScreenButtons.Of(ScreenButton.WinEmpty));
            // Taken right after the press, whichever button it was. The case fixes no amount; it
            // only demands that later starts leave this one unchanged.
            paid = State.money;
            // Proves that the session ends inside the gap: the payment is made but the stored
            // level has not risen. Without this check the starts below could pass with the rise
            // already done.
            Assert.Equal(level, Settings.GetInt(GameManager.LevelKey));
        }

        // The first start has to make the missing rise. The second would expose a repeat, since
        // the level would then be level + 2.
        for (var start = 0; start < 2; start++)
        {
            // Disposed at the end of each pass, so the second start loads what the first one
            // saved.
            using var game = folder.Start();
            BoardSetup.StartPlay(game);
            Assert.False(Panels.winPanel.ActiveSelf);
            AssertNewLevelInPlay(level + 1, paid);
        }
    }

    [Fact]
    public void A_board_saved_complete_before_the_level_end_marked_it_finished_is_offered_as_won()
    {
        string[] columns = ["000...", "......", "..1...", "......", "......", "......"];
        // The contract has an objectCount of 0, so nothing is left to clear, yet isFinish is
        // false: the state between completing the contract and marking the board.
        var board = SavedGame.Board(columns.Select(column => SavedGame.Column(column)), isFinish: false, slotCount: 4, contract: "{\"objectTypeCount\":[-2],\"objectCount\":[0],\"maxItem\":24}");
        using var saved = new SavedGame(settings: "{\"first\":1,\"money\":500,\"level\":3,\"slotCount\":4}", board: board);
        using (var game = new GameRunner(dataFolder: saved.Folder))
        {
            BoardSetup.ThroughLoading(game);
            // The saved flag has turned true by the end of loading, before Start is pressed, and
            // the slot count of 4 has been refilled in the settings.
            Assert.True(SavedFiles.Board(game).GetProperty("isFinish").GetBoolean());
            Assert.Equal(MultiplierSystem.SlotFills, Settings.GetInt(GameManager.SlotCountKey));
            game.Press(ScreenButton.Start);
            AssertWinScreenOfferedAgain();

            State.addedMoney = Reward;
            game.Runner.StepSeconds(3.1f);
            game.Press(ScreenButton.WinEmpty);
            StepUntilReload(game);
            game.Runner.Step();
            // The empty button pays the plain reward once, so 500 + 40 = 540, and level 3 becomes
            // 4.
            AssertNewLevelInPlay(4, 500 + Reward);
        }
    }

    [Fact]
    public void Restart_on_a_win_screen_offered_again_abandons_the_level_as_on_the_first_showing()
    {
        using var folder = new TempDataFolder();
        int level, money;
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            level = State.level;
            // Read before the win, unlike in the first case, because a restart must bring the
            // player back to the money held before the win screen.
            money = State.money;
            OpenWinScreen(game);
        }

        using (var game = folder.Start())
        {
            BoardSetup.ThroughLoading(game);
            game.Press(ScreenButton.Start);
            AssertWinScreenOfferedAgain();
            // One press is enough, since restart asks its question only while a level is in play.
            game.Press(ScreenButton.Restart);
            game.Runner.Step();
            AssertNewLevelInPlay(level, money);
        }

        // Starting once more shows that the abandoned win is gone from the save as well, not just
        // from the running game.
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            AssertNewLevelInPlay(level, money);
        }
    }

    [Fact]
    public void Restart_in_the_wait_after_the_prize_keeps_the_level_rise_and_makes_it_once()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        var level = State.level;
        State.addedMoney = Reward;
        OpenWinScreen(game);
        HoldBarAt(0.5f);
        game.Press(ScreenButton.WinPrize);
        var paid = State.money;

        // Pressed while the level rise is still pending. The two seconds that follow give a
        // leftover rise time to run, which would show as level + 2.
        game.Press(ScreenButton.Restart);
        game.Runner.StepSeconds(2f);

        AssertNewLevelInPlay(level + 1, paid);
    }

    /// <summary>
    /// The win screen over an empty board, as the level end leaves it: nothing laid out, no slot tray,
    /// contract or market, play in its finish state, and the next load going straight to play.
    /// </summary>
    private static void AssertWinScreenOfferedAgain()
    {
        Assert.True(Panels.winPanel.ActiveSelf);
        Assert.Equal(GameManager.GameStat.finish, State.gameStat);
        Assert.False(Panels.startPanel.ActiveSelf);
        Assert.True(BoardSystem.multiplierStat.isFinish);
        foreach (var piece in ClearWatch.Pieces())
        {
            Assert.False(piece.ActiveSelf, $"{piece} shows on the board of a won level");
        }

        Assert.False(SlotSystem.Instance!._slotPanel.ActiveSelf);
        Assert.False(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        Assert.False(MarketSystem.Instance!.marketPanel.ActiveInHierarchy);
        Assert.True(Load.Instance!.isNext);
    }

    /// <summary>
    /// Compares the live state, the stored settings and the shown text with the same numbers, so a
    /// value changed in one place but not in the others fails. Contract counts above zero tell a
    /// new level from a completed one, whose counts have run down.
    /// </summary>
    private static void AssertNewLevelInPlay(int level, int money)
    {
        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.False(BoardSystem.multiplierStat.isFinish);
        Assert.All(BoardSystem.multiplierStat.FocusContract.objectCount, count => Assert.True(count > 0));
        Assert.Equal(level, State.level);
        Assert.Equal(level, Settings.GetInt(GameManager.LevelKey));
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), Panels.levelText.Value);
        Assert.Equal(money, State.money);
        Assert.Equal(money, Settings.GetInt(GameManager.MoneyKey));
    }
}
