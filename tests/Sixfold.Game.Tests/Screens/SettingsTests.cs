/*
 * Drives the settings panel and its sound and vibration switches through whole headless games.
 * Each test brings a GameRunner past loading or into play, presses screen buttons, and reads the
 * panels, the switch sprites, the stored settings and the recorded audio events and vibration
 * pulses. Those recordings pile up as a game runs, so a test clears them just before the action it
 * wants to measure.
 */
using Sixfold.Engine.Audio;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;
using Sixfold.Game.Match;
using Sixfold.Game.Presentation;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void Closing_the_settings_returns_to_the_start_screen_only_before_play()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        var screens = Panels;

        game.Press(ScreenButton.Settings);
        Assert.True(screens._settingGame.ActiveSelf);
        Assert.False(screens.startPanel.ActiveSelf);
        Assert.False(screens._globalPanel.ActiveSelf);
        game.Press(ScreenButton.SettingsBack);
        Assert.False(screens._settingGame.ActiveSelf);
        Assert.True(screens.startPanel.ActiveSelf);
        Assert.True(screens._globalPanel.ActiveSelf);

        // After Start has been pressed the same way back must leave the start panel hidden, so the
        // settings cannot throw a player out of a level.
        game.Press(ScreenButton.Start);
        game.Press(ScreenButton.Settings);
        Assert.True(screens._settingGame.ActiveSelf);
        game.Press(ScreenButton.SettingsBack);
        Assert.False(screens._settingGame.ActiveSelf);
        Assert.False(screens.startPanel.ActiveSelf);
        Assert.True(screens._globalPanel.ActiveSelf);
        Assert.True(ScreenButtons.Of(ScreenButton.Settings).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_does_nothing_on_the_win_screen()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);

        game.Press(ScreenButton.Settings);

        Assert.False(Panels._settingGame.ActiveSelf);
        Assert.True(Panels._globalPanel.ActiveSelf);
        Assert.True(Panels.winPanel.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_stops_and_restarts_the_music_and_is_stored()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        var image = ScreenButtons.Of(ScreenButton.Sound).GameObject.GetComponent<Image>()!;
        Assert.Equal(1, State.sound);
        Assert.Equal(Sprites.SwitchOn, image.Sprite);
        // Kept so that the last step can show that switching on again plays this same clip.
        var music = SoundSystem.Instance!.mainMusic.Name;
        Assert.Contains(game.Runner.Audio.Events, heard => heard.Kind == AudioEventKind.Play && heard.ClipName == music);
        game.Press(ScreenButton.Settings);
        // Drops what the launch and the opening of the settings recorded, so the next check sees
        // the switch alone.
        game.Runner.Audio.Clear();

        game.Press(ScreenButton.Sound);
        Assert.Equal(Sprites.SwitchOff, image.Sprite);
        Assert.Equal(Panels._redColor, image.Color);
        // Compares the whole list: one Stop and nothing beside it, so a further sound on the press
        // would fail here.
        Assert.Equal([AudioEventKind.Stop], game.Runner.Audio.Events.Select(heard => heard.Kind));
        Assert.Equal(0, Settings.GetInt("sound"));
        game.Runner.Audio.Clear();

        game.Press(ScreenButton.Sound);
        Assert.Equal(Sprites.SwitchOn, image.Sprite);
        Assert.Equal(Panels._greenColor, image.Color);
        var played = Assert.Single(game.Runner.Audio.Events);
        Assert.Equal(AudioEventKind.Play, played.Kind);
        Assert.Equal(music, played.ClipName);
        Assert.Equal(1, Settings.GetInt("sound"));
    }

    /// <summary>
    /// The four pairs cover each switch on and off against both states of the other, so a switch
    /// that silenced both outputs would be caught.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void Saved_switches_show_at_the_next_launch_and_silence_the_level_end(int sound, int vibration)
    {
        // The fresh name keeps the rows and parallel runs out of each other's saved settings,
        // while both games of one row share the folder.
        var folder = Path.Combine(Path.GetTempPath(), "sixfold-switch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // This game is disposed before the next one opens the folder, so the second can know
            // the switches only from what was saved.
            using (var game = new GameRunner(dataFolder: folder))
            {
                BoardSetup.ThroughLoading(game);
                SetSwitch(game, ScreenButton.Sound, state => state.sound, sound == 1);
                SetSwitch(game, ScreenButton.Vibration, state => state.vibration, vibration == 1);
            }

            using (var game = new GameRunner(dataFolder: folder))
            {
                BoardSetup.StartPlay(game);
                Assert.Equal(sound == 1 ? Sprites.SwitchOn : Sprites.SwitchOff, ScreenButtons.Of(ScreenButton.Sound).GameObject.GetComponent<Image>()!.Sprite);
                Assert.Equal(vibration == 1 ? Sprites.SwitchOn : Sprites.SwitchOff, ScreenButtons.Of(ScreenButton.Vibration).GameObject.GetComponent<Image>()!.Sprite);
                Assert.Equal(sound == 1, game.Runner.Audio.Events.Any(heard => heard.Kind == AudioEventKind.Play));
                // Starting the level may already have recorded events, and the counts below are
                // meant for the level end alone.
                game.Runner.Audio.Clear();
                game.Runner.Vibrations.Clear();

                FinishSystem.Instance!.FinishCheck();

                // The row's 0 or 1 serves as the expected count: sound 1 with vibration 0 means
                // one one-shot and no pulse.
                Assert.Equal(sound, game.Runner.Audio.Events.Count(heard => heard.Kind == AudioEventKind.OneShot));
                Assert.Equal(vibration, game.Runner.Vibrations.Pulses.Count);
            }
        }
        finally
        {
            // Runs after both games are disposed, and also when an assertion fails, so no folder
            // is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
