/*
 * Checks PressableButtons against the game's real screens, both as a whole list and for a single
 * button. The theory takes a screen name from Screens, has Open play a fresh game up to that
 * screen, and compares the collected button names in order. The fact asks IsPressable about one
 * button before and after a panel covers it. A new row in Screens needs a matching case in Open,
 * which throws for a name it does not know.
 */
using Sixfold.Game.Tests.Pages;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>Which buttons count as pressable, screen by screen, in the order Tab visits them.</summary>
public sealed class PressableButtonsTests
{
    /// <summary>
    /// Order and repeats both matter, because the lists are compared element by element: the market
    /// row expects four buttons named Buy between SettingButton and MarketButton.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "loading", [] },
        { "start", ["RestartButton", "SettingButton", "StartButton", "HowToPlayLink", "StatisticsLink"] },
        { "settings", ["SoundSwitch", "VibrationSwitch", "HintSwitch", "BackButton", "HowToPlayLink", "StatisticsLink"] },
        { "play", ["RestartButton", "SettingButton", "TipBanner", "MarketButton", "SlotButton"] },
        { "play, tips seen", ["RestartButton", "SettingButton", "MarketButton", "SlotButton"] },
        { "how to play", ["BackButton"] },
        { "statistics", ["BackButton"] },
        { "market", ["RestartButton", "SettingButton", "Buy", "Buy", "Buy", "Buy", "MarketButton", "SlotButton"] },
        { "win", ["RestartButton", "WinPrizeButton"] },
        { "win, decline shown", ["RestartButton", "WinPrizeButton", "WinEmptyButton"] },
        { "win, prize taken", ["RestartButton"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_offers_the_buttons_a_tap_would_press(string screen, string[] expected)
    {
        using var game = new GameRunner();
        Open(game, screen);

        var names = new PressableButtons().Collect().Select(button => button.GameObject.Name);

        Assert.Equal(expected, names);
    }

    [Fact]
    public void A_button_behind_a_covering_panel_is_not_pressable_though_it_is_shown_and_enabled()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        var slotButton = ScreenButtons.Of(ScreenButton.Deal);
        // Checked first while nothing covers the button, so the later refusal can only come from
        // opening the settings.
        Assert.True(PressableButtons.IsPressable(slotButton));

        game.Press(ScreenButton.Settings);

        Assert.True(slotButton.Interactable && slotButton.GameObject.ActiveInHierarchy);
        Assert.False(PressableButtons.IsPressable(slotButton));
    }

    private static void Open(GameRunner game, string screen)
    {
        switch (screen)
        {
            case "loading":
                game.Runner.Step(2);
                Assert.True(Panels._loadingPanel.ActiveSelf);
                break;
            case "start":
                BoardSetup.ThroughLoading(game);
                break;
            case "settings":
                BoardSetup.ThroughLoading(game);
                game.Press(ScreenButton.Settings);
                break;
            case "play":
                BoardSetup.StartPlay(game);
                break;
            // The tips are marked as seen before play starts, and the expected list then differs
            // from the plain play row only by the missing TipBanner.
            case "play, tips seen":
                BoardSetup.ThroughLoading(game);
                TipKeys.MarkAllSeen();
                BoardSetup.StartPlay(game);
                break;
            case "how to play":
            case "statistics":
                BoardSetup.ThroughLoading(game);
                // Both pages are reached from links on the start panel, so loading has to be
                // finished first; the screen name picks the link.
                game.Runner.Press(PageLinks.On(Panels.startPanel, screen == "how to play" ? PageLinks.HowToPlay : PageLinks.Statistics));
                break;
            case "market":
                BoardSetup.StartPlay(game);
                game.Press(ScreenButton.Market);
                // The panel slides, so the list is collected only once the market reports itself
                // open, within 3 seconds.
                Assert.True(game.Runner.StepUntil(() => MarketSystem.Instance!.isOpen, 3f), "the market never opened");
                break;
            case "win":
                BoardSetup.StartPlay(game);
                OpenWinScreen(game);
                break;
            case "win, decline shown":
                BoardSetup.StartPlay(game);
                OpenWinScreen(game);
                // WinEmptyButton is absent right after the win screen opens and is expected once
                // 3.5 seconds have been stepped.
                game.Runner.StepSeconds(3.5f);
                break;
            case "win, prize taken":
                BoardSetup.StartPlay(game);
                OpenWinScreen(game);
                // Taking the prize drops WinPrizeButton from the list, which leaves RestartButton
                // alone.
                game.Press(ScreenButton.WinPrize);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen), screen, null);
        }
    }
}
