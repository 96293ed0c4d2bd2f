/*
 * Checks how the statistics page words its values, first the time format alone, then the labels of
 * a running game. The second test writes a statistics file before the game starts, opens the page
 * from the start panel and compares each label with the record.
 */
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Pages;

public sealed class StatisticsPageTests
{
    /// <summary>
    /// Time is cut down, not rounded: 59.9 s is still 0 min. 7265 s is 2 h and 65 s, so the minutes
    /// read 01, with two digits once hours show.
    /// </summary>
    [Theory]
    [InlineData(0d, "0 min")]
    [InlineData(59.9d, "0 min")]
    [InlineData(60d, "1 min")]
    [InlineData(3599d, "59 min")]
    [InlineData(3600d, "1 h 00 min")]
    [InlineData(7265d, "2 h 01 min")]
    public void The_time_played_shows_in_whole_minutes_and_hours(double seconds, string shown) =>
        Assert.Equal(shown, StatisticsPage.TimeText(seconds));

    [Fact]
    public void The_page_shows_the_counts_as_they_stand_when_it_opens()
    {
        using var saved = new Core.SavedGame();
        var record = new GameStatistics { levelsWon = 7, fillsUsed = 30, fillsBought = 10, piecesCleared = [5, 0, 12], prizes = [1, 2, 3, 4], secondsPlayed = 4000d };
        File.WriteAllText(Path.Combine(saved.Folder, SavedStatistics.FileName), Game.Core.SaveRecords.Json.Write(record));
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);
        var page = PageLinks.Page(PageLinks.Statistics).GameObject.GetComponent<StatisticsPage>()!;

        game.Runner.Press(PageLinks.On(Panels.startPanel, PageLinks.Statistics));

        Assert.Equal("7", page._levelsWon.Value);
        Assert.Equal("30", page._fillsUsed.Value);
        Assert.Equal("10", page._fillsBought.Value);
        Assert.Equal("1 h 06 min", page._timePlayed.Value);
        // The record holds three counts but the page has seven labels; the missing types must read
        // 0.
        Assert.Equal(["5", "0", "12", "0", "0", "0", "0"], page._cleared.Select(label => label.Value));
        Assert.Equal(["1", "2", "3", "4"], page._prizes.Select(label => label.Value));

        // Back and in again after a count: the page follows.
        game.Runner.Press(PageLinks.Page(PageLinks.Statistics)._backButton);
        // Counted while the page is closed, so the 8 can only appear if opening the page reads the
        // values again.
        PlayStatistics.LevelWon();
        game.Runner.Press(PageLinks.On(Panels.startPanel, PageLinks.Statistics));
        Assert.Equal("8", page._levelsWon.Value);
    }
}
