/*
 * Runs the game on a FullDisk whose room the test takes away and gives back, to check that failed
 * saves harm neither play nor the files already written. One test fills the disk after a good save
 * and compares the files with that state; the other starts on a full disk. Both then free the disk
 * and make one more deal, which gives the game something new to save.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Core;

/// <summary>A disk that fills up under the game: play goes on, the player is told once, and nothing saved is lost.</summary>
public sealed class FailedWriteTests
{
    [Fact]
    public void A_full_disk_in_play_keeps_the_old_files_whole_says_so_once_and_saves_again_when_there_is_room()
    {
        using var disk = new FullDisk();
        using var game = new GameRunner(seed: 5, dataFolder: disk.Folder);
        BoardSetup.StartPlay(game);
        // The extra second gives the saves of the start time to land, so the texts read next are
        // the last good state.
        game.Runner.StepSeconds(1f);
        var savedBoard = SavedFiles.BoardText(game);
        var savedSettings = File.ReadAllText(Path.Combine(disk.Folder, "settings.json"));

        disk.Fill();
        for (var deal = 0; deal < 3; deal++)
        {
            game.Press(ScreenButton.Deal);
            game.Runner.StepSeconds(3f);
        }

        Assert.Equal(savedBoard, File.ReadAllText(Path.Combine(disk.Folder, SavedFiles.BoardName)));
        Assert.Equal(savedSettings, File.ReadAllText(Path.Combine(disk.Folder, "settings.json")));
        // A failed write must not leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(disk.Folder, ".*.tmp"));
        // Three deals go by on the full disk, yet Single allows one report: it is not repeated for
        // each failed write.
        Assert.Contains("cannot be saved", Assert.Single(game.Runner.Reports), StringComparison.Ordinal);
        Assert.True(Engine.World.Current.FindFirst<NoticeBanner>()!._panel.ActiveSelf, "The player was not told on screen.");

        disk.Free();
        game.Press(ScreenButton.Deal);
        game.Runner.StepSeconds(3f);

        Assert.Equal(MultiplierSystem.Instance!.multiplierStat.slotCount, ReadSlotCount(disk.Folder));
        Assert.Contains("saved again", game.Runner.Reports[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_start_on_a_full_disk_plays_on_and_writes_its_files_once_there_is_room()
    {
        using var disk = new FullDisk();
        disk.Fill();
        using (var game = new GameRunner(seed: 6, dataFolder: disk.Folder))
        {
            BoardSetup.StartPlay(game);
            game.Runner.StepSeconds(2f);
            Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
            Assert.Contains("cannot be saved", Assert.Single(game.Runner.Reports), StringComparison.Ordinal);

            disk.Free();
            game.Press(ScreenButton.Deal);
            game.Runner.StepSeconds(3f);
        }

        // Checked after the game is disposed, so a save written while closing counts too.
        Assert.True(File.Exists(Path.Combine(disk.Folder, "settings.json")));
        Assert.True(File.Exists(Path.Combine(disk.Folder, SavedFiles.BoardName)));
    }

    private static int ReadSlotCount(string folder)
    {
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        return settings.RootElement.GetProperty(GameManager.SlotCountKey).GetInt32();
    }
}
