/*
 * Follows the market panel as it slides between its closed and open places, and checks how it
 * shares the screen with the settings. Most tests start a level with Play.Started, press buttons
 * or keys, and step frames until isOpen changes. That flag changes on arrival and not on the
 * press, while the two arrow images change at once, so the tests check them at different moments.
 * The last test starts no game and only validates the market's scene values.
 */
using System.Numerics;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Tests.Market;

public sealed class MarketPanelTests
{
    [Fact]
    public void The_market_shows_only_while_a_level_is_played()
    {
        using var game = new GameRunner();
        game.Runner.Step();
        Assert.False(ScreenButtons.Of(ScreenButton.Market).GameObject.ActiveInHierarchy);
        // The first game is ended here so that it does not overlap with the next one. The using
        // declaration disposes it again when the method ends, so Dispose has to bear a second
        // call.
        game.Dispose();

        using var played = Play.Started();
        var market = MarketSystem.Instance!;
        Assert.True(ScreenButtons.Of(ScreenButton.Market).GameObject.ActiveInHierarchy);
        Assert.True(market._upImage.ActiveInHierarchy);
        Assert.False(market._downImage.ActiveInHierarchy);
    }

    [Fact]
    public void Opening_closes_the_settings_and_the_market_counts_as_open_only_on_arrival()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        var buttons = Buttons.Instance!;
        game.Press(ScreenButton.Settings);
        Assert.True(buttons._settingGame.ActiveSelf);

        game.Press(ScreenButton.Market);
        Assert.False(buttons._settingGame.ActiveSelf);
        Assert.True(market._downImage.ActiveSelf);
        Assert.False(market._upImage.ActiveSelf);

        var lastY = market.marketPanel.Position.Y;
        var frames = 0;
        while (!market.isOpen)
        {
            game.Runner.Step();
            // The panel may rest or rise from one frame to the next but never sink, which rules
            // out overshooting and swinging back.
            Assert.True(market.marketPanel.Position.Y >= lastY, "the panel went back down while opening");
            lastY = market.marketPanel.Position.Y;
            // The cap turns a panel that never arrives into a failure instead of an endless loop.
            Assert.True(++frames < 120, "the panel never arrived");
        }

        Assert.True(frames > 5, "the market counted as open before the panel slid");
        // Arrival means coming within _panelLerpMinDistance of the target, not landing on it
        // exactly.
        Assert.True(Gap(market.marketPanel, Layout.MarketOpen) <= market._panelLerpMinDistance);
        Assert.Equal(0f, market.marketPanel.Position.Z);
    }

    [Fact]
    public void A_press_during_a_slide_does_not_reverse_it_and_the_next_press_closes()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        // The second press comes while the panel is still sliding and must be ignored: the down
        // arrow stays and the panel goes on to its open place.
        game.Press(ScreenButton.Market);
        Assert.False(market.isOpen);
        Assert.True(market._downImage.ActiveSelf);

        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        Assert.True(Gap(market.marketPanel, Layout.MarketOpen) <= market._panelLerpMinDistance);

        game.Press(ScreenButton.Market);
        Assert.True(market._upImage.ActiveSelf);
        Assert.False(market._downImage.ActiveSelf);
        // While the panel slides shut the market still counts as open; the flag falls only when
        // the closed place is reached.
        Assert.True(market.isOpen);
        Assert.True(game.Runner.StepUntil(() => !market.isOpen, 3f));
        Assert.True(Gap(market.marketPanel, Layout.MarketClosed) <= market._panelLerpMinDistance);
    }

    [Fact]
    public void Opening_the_settings_slides_an_open_market_shut()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));

        game.Press(ScreenButton.Settings);
        // The arrow turns as soon as the settings open, before the slide has finished.
        Assert.True(market._upImage.ActiveSelf);
        Assert.True(game.Runner.StepUntil(() => !market.isOpen, 3f));
        Assert.True(Gap(market.marketPanel, Layout.MarketClosed) <= market._panelLerpMinDistance);
    }

    /// <summary>
    /// The times pick an early and a later moment of the opening slide, and the Esc row takes the
    /// keyboard's way to the settings.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.1f)]
    public void Settings_opened_while_the_market_slides_open_shut_it_and_stay_usable(bool byEscape, float afterSeconds)
    {
        using var game = Play.Started();
        var keys = new KeyDriver(game);
        var market = MarketSystem.Instance!;
        var buttons = Buttons.Instance!;
        game.Press(ScreenButton.Market);
        game.Runner.StepSeconds(afterSeconds);
        // Guards the premise: if the slide became quicker than the chosen time, the test would no
        // longer cover an interrupted opening.
        Assert.False(market.isOpen, "the market arrived before the settings opened");

        if (byEscape)
        {
            keys.Press(PlayKeys.Escape);
        }
        else
        {
            game.Press(ScreenButton.Settings);
        }

        Assert.True(buttons._settingGame.ActiveSelf);
        // A full second gives an opening slide that had not been cancelled time to arrive, so a
        // market that reopened behind the settings would be caught.
        game.Runner.StepSeconds(1f);
        Assert.False(market.isOpen);
        Assert.False(market.OpenOrOpening);
        Assert.True(Gap(market.marketPanel, Layout.MarketClosed) <= market._panelLerpMinDistance);
        Assert.True(market._upImage.ActiveSelf);

        var sound = GameManager.Instance!.sound;
        // Pressing the switch and then the back button proves that the settings take taps and that
        // nothing of the market is left in front of them.
        game.Press(ScreenButton.Sound);
        Assert.NotEqual(sound, GameManager.Instance!.sound);
        game.Press(ScreenButton.SettingsBack);
        Assert.False(buttons._settingGame.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_from_code_while_closed_moves_it_toward_open_with_the_up_arrow()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        // MarketPanelOff sets the up arrow but sends the panel to the other place from where it
        // stands. Called on a closed market it therefore opens it, with the arrow that otherwise
        // marks a closed one.
        market.MarketPanelOff();
        Assert.True(market._upImage.ActiveSelf);
        Assert.False(market._downImage.ActiveSelf);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
    }

    [Fact]
    public void With_a_factor_of_0_the_panel_stays_and_never_counts_as_arrived()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        market._panelLerpFactor = 0;
        game.Press(ScreenButton.Market);
        // A factor of 0 moves the panel by nothing each frame, so even 240 frames leave it at its
        // closed place.
        game.Runner.Step(240);
        Assert.False(market.isOpen);
        Assert.True(Gap(market.marketPanel, Layout.MarketClosed) < 0.01f);
    }

    /// <summary>
    /// Each row breaks one value and keeps the others valid, so exactly one problem may be
    /// reported. The rows show that 0 is refused for the distance, the factor and the fill count,
    /// and -1 for the price.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 60, 5, "_panelLerpMinDistance")]
    [InlineData(1f, 0, 60, 5, "_panelLerpFactor")]
    [InlineData(1f, 3, -1, 5, "slotFillPrice")]
    [InlineData(1f, 3, 60, 0, "slotFillCount")]
    public void Market_values_out_of_bounds_stop_the_start_by_name(float minDistance, int factor, int price, int fills, string named)
    {
        var values = new SceneValues();
        values.Market._panelLerpMinDistance = minDistance;
        values.Market._panelLerpFactor = factor;
        values.Market.slotFillPrice = price;
        values.Market.slotFillCount = fills;
        var problem = Assert.Single(values.Validate());
        Assert.Contains("Market." + named, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Measures in the plane only; the panel's depth is left out because the layout targets have no
    /// Z.
    /// </summary>
    private static float Gap(Sixfold.Engine.Scene.GameObject panel, Vector2 target) =>
        Vector2.Distance(new Vector2(panel.Position.X, panel.Position.Y), target);
}
