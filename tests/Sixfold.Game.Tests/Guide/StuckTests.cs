/*
 * Covers the help given when play cannot go on. StuckWatch shows a deal notice while fills remain
 * and a panel with ways on when they are gone; DealButtonLook changes the deal button and supplies
 * the line Toast shows on an empty press. Tests lay a stuck or playable board with a chosen number
 * of fills, press the real buttons, and read the state, the toast and the visible objects. The
 * last test measures the allocations of an idle stuck board.
 */
using Sixfold.Engine.Ui;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Guide;

/// <summary>What the game says when the board offers no stroke, or the deal button no fill.</summary>
public sealed class StuckTests
{
    private static StuckWatch Watch => StuckWatch.Instance!;

    private static Button DealButton => ScreenButtons.Of(ScreenButton.Deal);

    /// <summary>
    /// Child 1 of the button is its label; child 0 is the picture of the pieces to be dealt.
    /// Reordering the children breaks these lookups.
    /// </summary>
    private static Text DealLabel => DealButton.GameObject.GetChild(1).GetComponent<Text>()!;

    [Theory]
    [InlineData(false, 3, false, false)]
    [InlineData(false, 0, false, false)]
    [InlineData(true, 3, true, false)]
    [InlineData(true, 0, false, true)]
    public void A_board_no_stroke_helps_asks_for_a_deal_and_without_fills_offers_the_ways_on(bool stuck, int fills, bool dealNotice, bool outPanel)
    {
        using var game = GuideBoards.Playing(stuck ? GuideBoards.NoLine : GuideBoards.OneLine, fills);

        // A stroke on the board outranks the fills: even at 0 fills, neither the notice nor the
        // panel shows while a move is left.
        Assert.Equal(dealNotice, Watch._dealNotice.ActiveSelf);
        Assert.Equal(outPanel, Watch._outPanel.ActiveSelf);
        Assert.Equal(!stuck, Watch.HasStroke);
    }

    [Fact]
    public void The_deal_button_without_fills_looks_disabled_says_so_and_a_press_points_to_the_market_and_restart()
    {
        using var game = GuideBoards.Playing(GuideBoards.OneLine, fills: 1);
        var backdrop = DealButton.GameObject.GetComponent<Image>()!;
        // Taken while a fill is left, as the colour the empty button has to differ from.
        var ready = backdrop.Color;
        Assert.Equal(DealButtonLook.Ready, DealLabel.Value);

        // This press spends the last fill, taking the count from 1 to 0. It is a valid deal, so
        // the message about having none must wait for the next press.
        game.Runner.Press(DealButton);
        Assert.False(Toast.Instance!.Showing, "a deal that took the last fill said there were none");
        Assert.True(game.Runner.StepUntil(() => AutoPlayer.BoardIsStill(), 5f));
        Assert.Equal(DealButtonLook.Empty, DealLabel.Value);
        Assert.NotEqual(ready, backdrop.Color);
        Assert.False(DealButton.GameObject.GetChild(0).ActiveSelf, "the button still shows the pieces it would deal");

        // Pictured after the dealt pieces have settled, so any later difference would come from
        // the second press.
        var board = BoardSetup.Picture();
        game.Runner.Press(DealButton);
        game.Runner.StepSeconds(2f);

        Assert.Equal(board, BoardSetup.Picture());
        Assert.Equal(0, BoardSystem.multiplierStat.slotCount);
        Assert.True(Toast.Instance!.Showing);
        Assert.Equal(DealButtonLook.Instance!.EmptyPressed, Toast.Instance.Line);
        Assert.Contains("\"Ten more fills\" in the market", Toast.Instance.Line, StringComparison.Ordinal);
        Assert.Contains("restart", Toast.Instance.Line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(5, "Five more fills", "Five more deals, for this level only.")]
    [InlineData(1, "One more fill", "One more deal, for this level only.")]
    [InlineData(25, "25 more fills", "25 more deals, for this level only.")]
    public void Every_offer_of_fills_names_what_one_purchase_adds(int fillsBought, string title, string effect)
    {
        var values = new SceneValues();
        // Set before the runner is built, since the game is started with these values.
        values.Market.slotFillCount = fillsBought;
        using var game = new GameRunner(values);
        BoardSetup.StartPlay(game);

        // The row is found by position: its child index equals the number of purchase buttons.
        // Inserting a child ahead of it would make this read another row.
        var row = MarketSystem.Instance!.marketPanel.GetChild(MarketSystem.Instance.marketMainField.PlayerImageButton.Count);
        // Children without a Text give null entries, which do not disturb the Contains checks.
        var texts = Enumerable.Range(0, row.ChildCount).Select(child => row.GetChild(child).GetComponent<Text>()?.Value).ToList();
        Assert.Contains(title, texts);
        Assert.Contains(effect, texts);
        Assert.Equal(title, Watch._buyFillsButton.GameObject.GetComponentInChildren<Text>()!.Value);
        Assert.Contains("\"" + title + "\"", DealButtonLook.Instance!.EmptyPressed, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(100, 40, 10, false)]
    [InlineData(59, 59, 0, true)]
    public void The_panels_fill_purchase_is_the_markets_own(int money, int moneyAfter, int fillsAfter, bool panelStays)
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 0);
        // The fills cost 100 - 40 = 60, so 59 is one short: the money and the fills stay as they
        // were and the panel remains.
        State.money = money;

        game.Runner.Press(Watch._buyFillsButton);
        game.Runner.Step(3);

        Assert.Equal(moneyAfter, State.money);
        Assert.Equal(fillsAfter, BoardSystem.multiplierStat.slotCount);
        Assert.Equal(panelStays, Watch._outPanel.ActiveSelf);
        // Buying fills leaves the board stuck, so the panel gives way to the deal notice rather
        // than to nothing.
        Assert.Equal(!panelStays, Watch._dealNotice.ActiveSelf);
        Assert.Equal(panelStays ? MarketSystem.NotEnoughMoney : MarketSystem.FillsAdded, Toast.Instance!.Line);
    }

    [Fact]
    public void The_panels_restart_needs_no_second_tap_and_brings_a_level_with_full_fills()
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 0);
        var level = State.level;
        // Holds the panels of the current scene. A restart replaces them, so finding the old ones
        // dead right after the press proves that no confirmation was awaited.
        var before = Panels;

        game.Runner.Press(Watch._outRestartButton);
        Assert.False(before.IsAlive, "the panel's restart did not restart at once");
        Assert.True(game.Runner.StepUntil(() => State.gameStat == GameManager.GameStat.start, 2f));

        Assert.Equal(level, State.level);
        Assert.Equal(Sixfold.Game.Board.MultiplierSystem.SlotFills, BoardSystem.multiplierStat.slotCount);
    }

    [Fact]
    public void The_panel_gives_way_to_the_settings_and_the_market_and_comes_back()
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 0);
        game.Press(ScreenButton.Settings);
        Assert.False(Watch._outPanel.ActiveSelf);
        game.Press(ScreenButton.SettingsBack);
        // The board is still stuck without fills, so closing the settings has to bring the panel
        // back by itself.
        Assert.True(Watch._outPanel.ActiveSelf);

        game.Press(ScreenButton.Market);
        Assert.False(Watch._outPanel.ActiveSelf);
    }

    [Fact]
    public void A_frame_of_a_stuck_board_at_rest_allocates_nothing()
    {
        using var game = GuideBoards.Playing(GuideBoards.NoLine, fills: 0);
        // Lets the work that follows a board change finish first, so that the measured 300 frames
        // are idle ones.
        game.Runner.StepSeconds(10f);
        // Counts this thread's allocations, so tests running on other threads do not affect the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
