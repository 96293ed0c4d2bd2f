/*
 * Drives the keyboard through whole screens of a running game and checks the outcome in game
 * state, panels, stored settings and the focus ring. Most tests create a GameRunner, wrap it in a
 * KeyDriver, bring the game to a screen with BoardSetup or OpenWinScreen, then send keys and
 * assert. Press sends a plain key, while Send passes a KeyInput that can also report the pointer
 * as held or moved. The last test works on KeyboardPlay directly, to see the pointer steps that a
 * key turns into.
 */
using System.Numerics;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>The keys of the screens: each taps what a player would tap, and only what a tap could reach.</summary>
public sealed class ScreenKeysTests
{
    [Fact]
    public void Enter_presses_the_screens_main_button_and_Tab_walks_the_others_in_reading_order()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);

        // The first Tab puts the ring on the main button, Start, rather than on the first button
        // in reading order. The next ones go on to the two links and then wrap round to Restart
        // and Settings.
        keys.Press(PlayKeys.Tab);
        Assert.Same(ScreenButtons.Of(ScreenButton.Start), keys.Play.FocusRing);
        keys.Press(PlayKeys.Tab);
        Assert.Equal("HowToPlayLink", keys.Play.FocusRing?.GameObject.Name);
        keys.Press(PlayKeys.Tab);
        Assert.Equal("StatisticsLink", keys.Play.FocusRing?.GameObject.Name);
        keys.Press(PlayKeys.Tab);
        Assert.Same(ScreenButtons.Of(ScreenButton.Restart), keys.Play.FocusRing);
        keys.Press(PlayKeys.Tab);
        Assert.Same(ScreenButtons.Of(ScreenButton.Settings), keys.Play.FocusRing);
        // Four steps back from Settings pass Restart, StatisticsLink and HowToPlayLink and end on
        // Start, so the backward walk wraps as well.
        for (var i = 0; i < 4; i++)
        {
            keys.Press(PlayKeys.Tab, shift: true);
        }

        Assert.Same(ScreenButtons.Of(ScreenButton.Start), keys.Play.FocusRing);

        keys.Press(PlayKeys.Enter);

        Assert.Equal(GameManager.GameStat.start, State.gameStat);
        Assert.False(Panels.startPanel.ActiveSelf);
    }

    [Fact]
    public void Esc_opens_and_closes_the_settings_before_and_during_play_and_does_nothing_on_the_win_screen()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);

        keys.Press(PlayKeys.Escape);
        Assert.True(Panels._settingGame.ActiveSelf);
        // Opening the settings with Esc also moves the ring to their back button.
        Assert.Same(ScreenButtons.Of(ScreenButton.SettingsBack), keys.Play.FocusRing);
        keys.Press(PlayKeys.Escape);
        Assert.False(Panels._settingGame.ActiveSelf);
        Assert.True(Panels.startPanel.ActiveSelf);

        game.Press(ScreenButton.Start);
        keys.Press(PlayKeys.Escape);
        Assert.True(Panels._settingGame.ActiveSelf);
        keys.Press(PlayKeys.Escape);
        // During play the same key pair must return to the board; the start panel staying hidden
        // shows that closing the settings did not lead back to the start screen.
        Assert.False(Panels._settingGame.ActiveSelf);
        Assert.False(Panels.startPanel.ActiveSelf);

        OpenWinScreen(game);
        keys.Press(PlayKeys.Escape);
        Assert.False(Panels._settingGame.ActiveSelf);
        Assert.True(Panels.winPanel.ActiveSelf);
    }

    [Fact]
    public void Esc_closes_an_open_market_first()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));

        keys.Press(PlayKeys.Escape);

        // The market closes by sliding, so isOpen turns false only some frames after the key. The
        // settings must still be closed then: one Esc does one thing.
        Assert.True(game.Runner.StepUntil(() => !market.isOpen, 3f), "the market stayed open");
        Assert.False(Panels._settingGame.ActiveSelf);
    }

    [Fact]
    public void M_flips_the_sound_switch_with_the_settings_closed_without_opening_them_and_taps_it_when_they_are_open()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        var image = ScreenButtons.Of(ScreenButton.Sound).GameObject.GetComponent<Image>()!;

        // With the settings closed the switch cannot be tapped, yet the state, the stored value
        // and the switch's sprite must all change together. The image is fetched beforehand so
        // that the same one can be checked in both halves.
        keys.Press(PlayKeys.Sound);

        Assert.False(Panels._settingGame.ActiveSelf);
        Assert.Equal(0, State.sound);
        Assert.Equal(0, Settings.GetInt("sound"));
        Assert.Equal(Sprites.SwitchOff, image.Sprite);

        game.Press(ScreenButton.Settings);
        // This second press starts from 0, so the stored value returns to 1, and the settings have
        // to stay open.
        keys.Press(PlayKeys.Sound);

        Assert.True(Panels._settingGame.ActiveSelf);
        Assert.Equal(1, Settings.GetInt("sound"));
        Assert.Equal(Sprites.SwitchOn, image.Sprite);
    }

    [Fact]
    public void Space_deals_through_the_slot_button_only_while_it_can_be_pressed_and_the_mouse_does_not_hold_the_pointer()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);
        // On the start screen the deal button is out of reach, so Space must leave the game in its
        // intro state.
        keys.Press(PlayKeys.Space);
        Assert.Equal(GameManager.GameStat.intro, State.gameStat);

        game.Press(ScreenButton.Start);
        game.Runner.StepSeconds(4f);
        // Read after the four seconds of play, so that only the Space presses below can account
        // for a difference.
        var before = BoardSystem.multiplierStat.slotCount;
        // The same key with the pointer held must not deal: the count stays as it was, and the
        // plain press that follows lowers it by exactly one.
        keys.Send(new KeyInput(PlayKeys.Space, PointerDown: true));
        Assert.Equal(before, BoardSystem.multiplierStat.slotCount);

        keys.Press(PlayKeys.Space);

        Assert.Equal(before - 1, BoardSystem.multiplierStat.slotCount);
        Assert.False(ScreenButtons.Of(ScreenButton.Deal).Interactable);
    }

    [Fact]
    public void Enter_on_the_win_screen_takes_the_prize_and_a_second_Enter_does_not_fall_through_to_restart()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        // Level and money are noted before the prize is taken, because the checks below compare
        // against them.
        var level = State.level;
        var money = State.money;

        keys.Press(PlayKeys.Enter);
        Assert.False(ScreenButtons.Of(ScreenButton.WinPrize).Interactable);
        Assert.True(State.money > money, "the prize was not paid");
        // The prize button is no longer interactable, so the second Enter has no main button to
        // press. Restart is still on the screen, and a ring of null shows that the key did not
        // move on to it.
        keys.Press(PlayKeys.Enter);
        Assert.Null(keys.Play.FocusRing);

        StepUntilReload(game);
        // The manager is looked up again after the reload instead of being kept from before. A
        // level one higher proves that the win was carried through and the level not restarted.
        Assert.Equal(level + 1, GameManager.Instance!.level);
    }

    [Fact]
    public void The_focus_ring_hides_when_the_mouse_moves_and_Enter_still_presses_the_focused_button()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);
        keys.Press(PlayKeys.Tab);
        Assert.NotNull(keys.Play.FocusRing);

        // An input without a key that only reports movement hides the ring but keeps the focus, so
        // the Enter below still starts the game.
        keys.Send(new KeyInput(PlayKeys.None, PointerMoved: true));
        Assert.Null(keys.Play.FocusRing);

        keys.Press(PlayKeys.Enter);
        Assert.Equal(GameManager.GameStat.start, State.gameStat);
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_label()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        game.Runner.Step();
        var label = Engine.Scene.GameObject.FindFirst<FPSController>()!.GameObject;
        // The label's first state is noted rather than assumed, so the test holds whether the
        // label begins shown or hidden.
        var shown = label.ActiveSelf;

        keys.Press(PlayKeys.FrameRate);
        Assert.Equal(!shown, label.ActiveSelf);
        keys.Press(PlayKeys.FrameRate);
        Assert.Equal(shown, label.ActiveSelf);
    }

    [Fact]
    public void The_frame_rate_label_stays_shown_through_scene_loads_and_a_new_run_starts_without_it()
    {
        // The block disposes the first game before the second is created, so the last check sees a
        // label that belongs to the new run.
        using (var game = new GameRunner())
        {
            var keys = new KeyDriver(game);
            game.Runner.Step();
            keys.Press(PlayKeys.FrameRate);

            Engine.Scene.Scenes.Load(GameScene.Index);
            game.Runner.Step();

            Assert.True(Engine.Scene.GameObject.FindFirst<FPSController>()!.GameObject.ActiveSelf);
        }

        using var next = new GameRunner();
        next.Runner.Step();
        Assert.False(Engine.Scene.GameObject.FindFirst<FPSController>()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_key_tap_lands_at_the_buttons_centre_and_lasts_as_long_as_a_tap_of_the_test_runner()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        // No KeyDriver is used here, since the test itself has to take the pointer steps out of
        // the queue.
        var play = new KeyboardPlay();
        play.Frame(new KeyInput(PlayKeys.Enter));

        var steps = new List<PointerStep>();
        while (play.TryTakePointer(out var step))
        {
            steps.Add(step);
        }

        var centre = new Vector2(ScreenButtons.Of(ScreenButton.Start).GameObject.Position.X, ScreenButtons.Of(ScreenButton.Start).GameObject.Position.Y);
        // One Enter yields three steps at the same point: pointer down, then up twice. Changing
        // the length of a key tap changes this list.
        Assert.Equal([new PointerStep(true, centre), new PointerStep(false, centre), new PointerStep(false, centre)], steps);
    }
}
