/*
 * Checks how a scene load leads into play. The first launch goes through the loading bar and waits
 * on the start screen, while a load caused by restart skips both and plays one frame later. The
 * restart cases compare level, money, board and slot fills before and after the reload. A reload
 * replaces the screen and system instances, so values to compare must be read beforehand and the
 * static accessors asked again afterwards.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

public sealed class LaunchTests
{
    /// <summary>
    /// The fill time is 1 / speed seconds: speed 1 takes 1 s and speed 2 takes 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    public void First_launch_fills_the_loading_bar_then_waits_on_the_start_screen(int speed, float fillSeconds)
    {
        var values = new SceneValues();
        // Must be set before the runner is built, because the scene is created from these values.
        values.Screens._loadingLerpSpeed = speed;
        using var game = new GameRunner(values);
        var screens = Panels;
        Assert.True(screens._loadingPanel.ActiveSelf);
        Assert.False(screens._globalPanel.ActiveSelf);
        Assert.False(screens.startPanel.ActiveSelf);

        game.Runner.StepSeconds(fillSeconds / 2f);
        // Halfway through the fill time the bar should stand near 0.5; the margin of 0.1 allows
        // for whole frames.
        Assert.InRange(screens._loadingLerpBar.FillAmount, 0.4f, 0.6f);
        Assert.True(screens._loadingPanel.ActiveSelf);

        Assert.True(game.Runner.StepUntil(() => screens.startPanel.ActiveSelf, fillSeconds));
        Assert.Equal(1f, screens._loadingLerpBar.FillAmount);
        Assert.False(screens._loadingPanel.ActiveSelf);
        Assert.True(screens._globalPanel.ActiveSelf);

        // Waiting without input shows that the start screen does not give way by itself.
        game.Runner.StepSeconds(3f);
        Assert.Equal(GameManager.GameStat.intro, State.gameStat);
        Assert.False(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        Assert.True(screens.startPanel.ActiveSelf);

        game.Press(ScreenButton.Start);
        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.False(screens.startPanel.ActiveSelf);
        Assert.True(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        // A free cell reads -1, so one type of 0 or more proves that pieces were laid out.
        Assert.Contains(BoardTypes(), type => type >= 0);
    }

    [Fact]
    public void A_later_load_skips_loading_and_start_and_plays_one_frame_after_the_load()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        var first = Panels;

        game.Press(ScreenButton.Restart);
        // The first press only asked. This second tap is made as a separate touch down and up so
        // the new scene can be examined while still in its intro state, before the step that
        // begins play.
        game.Runner.TouchDown(game.Runner.ScreenPointOf(ScreenButtons.Of(ScreenButton.Restart).GameObject));
        game.Runner.TouchUp();
        var second = Panels;
        // Confirms that a new scene was loaded; otherwise the checks below would be looking at the
        // old screens.
        Assert.NotSame(first, second);
        Assert.Equal(GameManager.GameStat.intro, State.gameStat);
        Assert.False(second._loadingPanel.ActiveSelf);
        Assert.False(second.startPanel.ActiveSelf);

        game.Runner.Step();
        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.False(second._loadingPanel.ActiveSelf);
        Assert.False(second.startPanel.ActiveSelf);
        Assert.True(second._globalPanel.ActiveSelf);
        Assert.True(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        Assert.Contains(BoardTypes(), type => type >= 0);
    }

    [Fact]
    public void Restart_during_play_lays_out_a_new_level_without_pay_or_level_change()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        var money = State.money;
        var level = State.level;
        var board = BoardTypes();

        RestartPlayedLevel(game);

        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.Equal(money, State.money);
        Assert.Equal(level, State.level);
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), Panels.levelText.Value);
        // The arrays are compared element by element, so a single differing cell is enough to
        // count as a new layout.
        Assert.NotEqual(board, BoardTypes());
        var contract = BoardSystem.multiplierStat.FocusContract;
        Assert.All(contract.objectCount, count => Assert.True(count > 0));
        Assert.False(SavedFiles.Board(game).GetProperty("isFinish").GetBoolean());
    }

    [Fact]
    public void Restart_with_no_fills_left_starts_the_new_level_with_full_fills()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        // Both the live count and the stored one are set to zero, so the refill cannot come from a
        // value left over in either place.
        BoardSystem.multiplierStat.slotCount = 0;
        Settings.SetInt(GameManager.SlotCountKey, 0);

        RestartPlayedLevel(game);

        Assert.Equal(MultiplierSystem.SlotFills, BoardSystem.multiplierStat.slotCount);
        Assert.Equal(MultiplierSystem.SlotFills, Settings.GetInt(GameManager.SlotCountKey));
        Assert.Equal(MultiplierSystem.SlotFills.ToString(CultureInfo.InvariantCulture), SlotSystem.Instance!._slotCountText.Value);
    }
}
