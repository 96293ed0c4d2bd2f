/*
 * Presses the volume keys in a running game and follows the result to the audio output, the stored
 * setting, the on-screen notice and the settings file. The level is a whole number from 0 to 10,
 * and the audio volume is a tenth of it. The theory covers the steps and the limits, the second
 * test the notice while the sound is switched off. The last one starts the game twice on one data
 * folder to show that the level survives.
 */
using System.Text.Json;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Tests.Keyboard;

/// <summary>The volume keys: each press steps the volume of every sound, says where it stands, and the step is remembered.</summary>
public sealed class VolumeKeysTests
{
    /// <summary>What was stored (null for nothing), the presses (+ up, − down), the step reached and what is stored then (null: nothing was written).</summary>
    public static TheoryData<int?, string, int, int?> Presses() => new()
    {
        { null, "-", 9, 9 },
        { null, "+", 10, null },
        { null, "---", 7, 7 },
        { 3, "+", 4, 4 },
        { 1, "--", 0, 0 },
        { 0, "-", 0, 0 },
        { 10, "+-", 9, 9 },
        { 99, "-", 9, 9 },
        { -5, "+", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_steps_the_volume_within_its_range_and_stores_it(int? stored, string presses, int level, int? storedAfter)
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        // A null leaves the key unwritten, so the presses start from the full level of 10.
        // Out-of-range values are brought into range before the step: 99 counts as 10 and one
        // press down gives 9, while -5 counts as 0 and one press up gives 1.
        if (stored is { } value)
        {
            Settings.SetInt(SoundVolume.Key, value);
        }

        var keys = new KeyDriver(game);
        foreach (var press in presses)
        {
            keys.Press(press == '+' ? PlayKeys.VolumeUp : PlayKeys.VolumeDown);
        }

        Assert.Equal(level, SoundVolume.Level);
        Assert.Equal(level / 10f, game.Runner.Audio.Volume, 1e-6f);
        // HasKey tells a missing value from a stored 0. Pressing up at the default 10 changes
        // nothing and must write nothing, so both sides are null in that row.
        Assert.Equal(storedAfter ?? stored, Settings.HasKey(SoundVolume.Key) ? Settings.GetInt(SoundVolume.Key) : null);
        Assert.True(Toast.Instance!.Showing);
        Assert.Equal(SoundVolume.NoticeOf(level, soundOn: true), Toast.Instance!.Line);
        Assert.Contains(level * 10 + "%", Toast.Instance!.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_notice_says_when_the_sound_switch_keeps_the_volume_from_being_heard()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        // The switch is set directly on the manager; the key still lowers the level from 10 to 9,
        // and only the wording of the notice differs.
        GameManager.Instance!.sound = 0;
        new KeyDriver(game).Press(PlayKeys.VolumeDown);
        Assert.Equal(SoundVolume.NoticeOf(9, soundOn: false), Toast.Instance!.Line);
        Assert.Contains("sound is off", Toast.Instance!.Line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_volume_is_written_to_the_settings_file_and_holds_from_the_next_start_on()
    {
        using var folder = new TempDataFolder();
        using (var game = folder.Start())
        {
            BoardSetup.ThroughLoading(game);
            var keys = new KeyDriver(game);
            keys.Press(PlayKeys.VolumeDown);
            keys.Press(PlayKeys.VolumeDown);
            // The file may be read only after pending saves are finished, otherwise it could still
            // hold the older level. Two presses down from 10 leave 8 in it.
            game.Runner.World.WaitForSaves();
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, SettingsStore.FileName)));
            Assert.Equal(8, file.RootElement.GetProperty(SoundVolume.Key).GetInt32());
        }

        // The first game is disposed at the end of its block, before this one opens the same
        // folder. No key is pressed here, so 0.8 can only come from the file.
        using (var game = folder.Start())
        {
            BoardSetup.ThroughLoading(game);
            Assert.Equal(0.8f, game.Runner.Audio.Volume, 1e-6f);
        }
    }
}
