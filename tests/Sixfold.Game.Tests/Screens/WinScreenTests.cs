/*
 * Follows the money and the level number from the end of a level into the next one. The tests set
 * addedMoney to 40, open the win or fail panel, press a button, and compare State at once and the
 * stored settings after StepUntilReload. The money in State rises on the press, while the stored
 * level moves on only with the reload, so the order of these reads matters. Other tests cover the
 * reward bar's sweep, its caption and its allocations.
 */
using System.Globalization;
using Sixfold.Engine.Storage;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

public sealed class WinScreenTests
{
    /// <summary>
    /// The factor rises to 3 in the middle of the bar and falls again towards both ends. With 40
    /// earned, a marker held at 0.5 pays 120, at 0.2 or 0.6 it pays 80, and at either end 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.6f, 2)]
    [InlineData(0.8f, 1)]
    [InlineData(1f, 1)]
    public void The_prize_pays_the_band_the_marker_stands_on_then_the_next_level_follows(float amount, int factor)
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        State.addedMoney = 40;
        var level = State.level;
        OpenWinScreen(game);
        HoldBarAt(amount);
        // The caption is brought up to date by a frame, so one must pass after the marker is
        // placed.
        game.Runner.Step();
        var prizeLabel = ScreenButtons.Of(ScreenButton.WinPrize).GameObject.GetChild(1).GetComponent<Engine.Ui.Text>()!;
        Assert.Equal("Claim ×" + factor.ToString(CultureInfo.InvariantCulture), prizeLabel.Value);
        var money = State.money;

        game.Press(ScreenButton.WinPrize);

        Assert.Equal(money + (40 * factor), State.money);
        Assert.Equal(factor, BarSystem.Instance!.barMoneyFactor);
        // The prize is paid, yet the stored level is still the one just won; it goes up by the
        // time of the reload.
        Assert.Equal(level, Settings.GetInt("level"));
        var next = StepUntilReload(game);
        Assert.Equal(level + 1, Settings.GetInt("level"));
        Assert.Equal(money + (40 * factor), Settings.GetInt("money"));
        game.Runner.Step();
        Assert.Equal((level + 1).ToString(CultureInfo.InvariantCulture), next.levelText.Value);
        Assert.False(next.winPanel.ActiveSelf);
    }

    [Fact]
    public void The_decline_button_shows_after_three_seconds_and_pays_the_levels_money_once()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        State.addedMoney = 40;
        var level = State.level;
        OpenWinScreen(game);
        var decline = ScreenButtons.Of(ScreenButton.WinEmpty).GameObject;
        Assert.False(decline.ActiveSelf);
        // Brackets the three seconds: hidden at 2.9, shown at 3.1.
        game.Runner.StepSeconds(2.9f);
        Assert.False(decline.ActiveSelf);
        game.Runner.StepSeconds(0.2f);
        Assert.True(decline.ActiveSelf);
        var money = State.money;

        game.Press(ScreenButton.WinEmpty);

        Assert.Equal(money + 40, State.money);
        Assert.False(BarSystem.Instance!.isFinish);
        StepUntilReload(game);
        Assert.Equal(level + 1, Settings.GetInt("level"));
        Assert.Equal(money + 40, Settings.GetInt("money"));
    }

    [Fact]
    public void The_reward_bar_sweeps_one_crossing_a_second_back_and_forth()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        var bar = BarSystem.Instance!;
        var marker = bar._barImage.GameObject;
        var left = bar.startPos.Position.X;
        var right = bar.finishPos.Position.X;

        // Half a second is half a crossing, so the marker belongs near the middle; a tenth of the
        // width either way allows for frame steps.
        game.Runner.StepSeconds(0.5f);
        Assert.InRange(marker.Position.X, left + ((right - left) * 0.4f), left + ((right - left) * 0.6f));
        Assert.Equal(bar.startPos.Position.Y, marker.Position.Y, 3);
        Assert.Equal(0f, marker.Position.Z);
        // Now 1.25 seconds in: the marker reached the right end at 1 and has come a quarter of the
        // way back, to about 0.75 of the width.
        game.Runner.StepSeconds(0.75f);
        Assert.False(bar._goRight);
        Assert.True(marker.Position.X < right && marker.Position.X > left + ((right - left) * 0.6f));
    }

    [Fact]
    public void The_prize_button_can_be_relabelled_Next()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        HoldBarAt(0.5f);
        game.Runner.Step();

        Panels.NotBossFinal();
        // Several frames pass with the bar held, so a caption rewritten by the frame update would
        // show here.
        game.Runner.Step(3);

        Assert.Equal("Next", ScreenButtons.Of(ScreenButton.WinPrize).GameObject.GetChild(1).GetComponent<Engine.Ui.Text>()!.Value);
    }

    [Fact]
    public void The_sweeping_bar_and_its_label_allocate_nothing_between_band_changes()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.StepSeconds(4f);
        OpenWinScreen(game);
        // Goes past the moment the decline button appears and through several crossings, so that
        // one-time work is done before measuring starts.
        game.Runner.StepSeconds(3.5f);
        var label = ScreenButtons.Of(ScreenButton.WinPrize).GameObject.GetChild(1).GetComponent<Engine.Ui.Text>()!;
        // Room is reserved before the first reading, so adding three captions does not make the
        // set grow inside the measured loop.
        var captions = new HashSet<string>(8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Runner.Step();
            captions.Add(label.Value);
        }

        // Read before the assertions, which allocate themselves. All three captions must have been
        // seen, so the zero covers changes of band too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["Claim ×1", "Claim ×2", "Claim ×3"], captions.Order());
        Assert.True(BarSystem.Instance!.isFinish);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_pays_once_whatever_is_pressed_after_the_first_choice(bool prizeFirst)
    {
        var values = new SceneValues();
        // The long wait keeps the next level from loading during the 3.1 seconds that the decline
        // button needs to appear.
        values.Screens.finishWaitTime = 6;
        using var game = new GameRunner(values);
        BoardSetup.StartPlay(game);
        State.addedMoney = 40;
        var level = State.level;
        OpenWinScreen(game);
        HoldBarAt(0.5f);
        var money = State.money;
        // The marker is held at 0.5, where the factor is 3, so the prize pays 3 × 40 = 120 and
        // declining pays 40.
        var paid = prizeFirst ? 120 : 40;
        if (prizeFirst)
        {
            game.Press(ScreenButton.WinPrize);
        }

        game.Runner.StepSeconds(3.1f);
        // The first choice when prizeFirst is false; otherwise a second one, which must add
        // nothing.
        game.Press(ScreenButton.WinEmpty);
        Assert.Equal(money + paid, State.money);

        game.Press(ScreenButton.WinEmpty);
        game.Press(ScreenButton.WinPrize);
        Assert.Equal(money + paid, State.money);

        StepUntilReload(game);
        Assert.Equal(money + paid, Settings.GetInt("money"));
        Assert.Equal(level + 1, Settings.GetInt("level"));
    }

    [Fact]
    public void The_fail_button_pays_once_and_keeps_the_level()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        State.addedMoney = 40;
        var level = State.level;
        var money = State.money;
        Panels.failPanel.SetActive(true);

        // Pressed twice before the reload: only one 40 may arrive, and the stored level must stay
        // the same.
        game.Press(ScreenButton.Fail);
        game.Press(ScreenButton.Fail);

        Assert.Equal(money + 40, State.money);
        StepUntilReload(game);
        Assert.Equal(level, Settings.GetInt("level"));
        Assert.Equal(money + 40, Settings.GetInt("money"));
    }
}
