/*
 * Plays real games and reads the statistics file back to check when a fill, a clear, a win, a
 * prize and playing time are counted. SavedStatistics.Read first writes the pending saves, so each
 * check sees the file as it would be if the game ended there. Tests that quit and resume start
 * several games on one data folder, each disposed before the next. The last test plants damaged
 * files and checks which copy is used.
 */
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Match;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Pages;

public sealed class StatisticsTests
{
    private const int Reward = 40;

    [Fact]
    public void A_deal_counts_a_fill_used_and_a_purchase_of_fills_counts_the_fills_bought()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.StepSeconds(4f);
        // No file yet counts as zero, as nothing may have been worth saving.
        Assert.Equal(0, SavedStatistics.Read(game)?.fillsUsed ?? 0);

        game.Press(ScreenButton.Deal);
        Assert.Equal(1, SavedStatistics.Read(game)!.fillsUsed);

        // A press while the fill is under way deals nothing, and counts nothing.
        game.Press(ScreenButton.Deal);
        Assert.Equal(1, SavedStatistics.Read(game)!.fillsUsed);

        State.money = 1000;
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        game.Runner.Press(market.marketMainField.PlayerImageButton[MarketSystem.SlotFills]);

        var saved = SavedStatistics.Read(game)!;
        // The expected number comes from the market itself, so a changed pack size does not break
        // the test. Buying must leave the count of used fills at 1.
        Assert.Equal(market._slotFillCount, saved.fillsBought);
        Assert.Equal(1, saved.fillsUsed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clear_counts_its_pieces_by_type_when_the_board_that_has_lost_them_is_saved(bool quitMidway)
    {
        using var setup = BoardFixture.InPlay();
        var game = setup.Game;
        const int Type = 2;
        var group = ClearGroups.LandGroup(4, Type);

        if (quitMidway)
        {
            // No board without the group has been saved yet, so a resumed game would clear it again.
            game.Runner.StepSeconds(0.5f);
            // The group is still visible and the board not at rest, so the count must wait: if it
            // were saved now, the resumed clear would add the same pieces again.
            Assert.True(group[0].ActiveSelf);
            Assert.False(BoardSystem.Saving.AtRest);
            Assert.Equal(0, SavedStatistics.Read(game)?.ClearedOf(Type) ?? 0);
            return;
        }

        game.StepUntilBoardAtRest(5f);
        var saved = SavedStatistics.Read(game)!;
        Assert.Equal(4, saved.ClearedOf(Type));
        // The sum over all types is also 4, so no piece was counted under another type.
        Assert.Equal(4, saved.piecesCleared.Sum());
    }

    [Fact]
    public void A_clear_that_settles_while_another_is_under_way_counts_with_the_board_saved_after_both()
    {
        using var setup = BoardFixture.InPlay();
        var game = setup.Game;
        const int Type = 1;
        var first = ClearGroups.LandGroup(3, Type);
        game.Runner.StepSeconds(0.4f);
        // Lands 0.4 s after the first group, so that the two clears overlap.
        var second = ClearGroups.LandGroup(3, Type, row: 2);

        Assert.True(game.Runner.StepUntil(() => !first[0].ActiveSelf, 5f));
        Assert.True(second[0].ActiveSelf);
        // The first group is gone but the second is still on its way, so no board at rest has been
        // saved and nothing may be counted. Once both settle, 3 + 3 gives 6.
        Assert.Equal(0, SavedStatistics.Read(game)?.ClearedOf(Type) ?? 0);

        game.StepUntilBoardAtRest(5f);
        Assert.Equal(6, SavedStatistics.Read(game)!.ClearedOf(Type));
    }

    /// <summary>
    /// Bar position and the prize kind it must count as. The bands mirror around the middle, so 0.3
    /// and 0.7 both give 2, and null stands for leaving without a prize.
    /// </summary>
    public static TheoryData<float?, int> Prizes => new()
    {
        { 0.1f, 1 },
        { 0.3f, 2 },
        { 0.5f, 3 },
        { 0.7f, 2 },
        { null, GameStatistics.Declined },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void A_won_level_counts_once_with_its_prize_in_the_band_the_bar_stopped_on(float? barAt, int kind)
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        // The win is counted as soon as the win screen opens, before a prize is chosen; the later
        // check for 1 shows that the choice does not count it again.
        Assert.Equal(1, SavedStatistics.Read(game)!.levelsWon);

        game.Runner.StepSeconds(3.1f);
        // When the prize is declined the bar is held at 0.5, in the band of prize 3, to show that
        // its position then has no effect.
        HoldBarAt(barAt ?? 0.5f);
        game.Runner.Press(barAt is null ? ScreenButtons.Of(ScreenButton.WinEmpty) : ScreenButtons.Of(ScreenButton.WinPrize));
        StepUntilReload(game);
        game.Runner.Step();

        var saved = SavedStatistics.Read(game)!;
        Assert.Equal(1, saved.levelsWon);
        for (var other = 0; other < GameStatistics.PrizeKinds; other++)
        {
            // Every kind is checked, so a prize booked twice or under a second kind fails too.
            Assert.Equal(other == kind ? 1 : 0, saved.prizes[other]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_resumed_after_quitting_is_counted_once_with_one_prize(bool quitAfterTheChoice)
    {
        using var folder = new TempDataFolder();
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            State.addedMoney = Reward;
            OpenWinScreen(game);
            if (quitAfterTheChoice)
            {
                HoldBarAt(0.5f);
                game.Press(ScreenButton.WinPrize);
            }
        }

        // The first start may resume the unfinished win; the second shows that a win already
        // settled is not counted again.
        for (var start = 0; start < 2; start++)
        {
            using var game = folder.Start();
            BoardSetup.ThroughLoading(game);
            game.Press(ScreenButton.Start);
            // The win screen is answered only if it comes back. Whichever way the game resumes,
            // the totals below must be one win and one prize of kind 3, the band at 0.5.
            if (Panels.winPanel.ActiveSelf)
            {
                HoldBarAt(0.5f);
                game.Press(ScreenButton.WinPrize);
                StepUntilReload(game);
                game.Runner.Step();
            }

            var saved = SavedStatistics.Read(game)!;
            Assert.Equal(1, saved.levelsWon);
            Assert.Equal(1, saved.prizes[3]);
            Assert.Equal(1, saved.prizes.Sum());
        }
    }

    [Fact]
    public void A_board_found_complete_at_the_start_counts_the_win_that_the_level_end_never_counted()
    {
        string[] columns = ["000...", "......", "..1...", "......", "......", "......"];
        // The contract's only line has count 0, so the level is complete, yet isFinish is false:
        // the state left by a game that stopped before its level end ran.
        var board = Core.SavedGame.Board(columns.Select(column => Core.SavedGame.Column(column)), isFinish: false, slotCount: 4, contract: "{\"objectTypeCount\":[-2],\"objectCount\":[0],\"maxItem\":24}");
        using var saved = new Core.SavedGame(settings: "{\"first\":1,\"money\":500,\"level\":3,\"slotCount\":4}", board: board);
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);

        // Start has not been pressed, so the win must be counted by the time loading is over.
        Assert.Equal(1, SavedStatistics.Read(game)!.levelsWon);
    }

    [Fact]
    public void The_time_played_is_counted_in_game_time_and_adds_up_over_runs()
    {
        using var folder = new TempDataFolder();
        float firstRun;
        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            game.Runner.StepSeconds(10f);
            game.Press(ScreenButton.Deal);
            // Game time is frames times frame length, not clock time, so the result does not
            // depend on how fast the test runs.
            firstRun = game.Runner.Frame * game.Runner.FrameTime;
            Assert.Equal(firstRun, SavedStatistics.Read(game)!.secondsPlayed, 0.2);
        }

        using (var game = folder.Start())
        {
            BoardSetup.StartPlay(game);
            game.Runner.StepSeconds(5f);
            game.Press(ScreenButton.Deal);
            var secondRun = game.Runner.Frame * game.Runner.FrameTime;
            // Frame belongs to the new runner and covers the second run alone, so the file must
            // hold the sum of both runs, within 0.2 s.
            Assert.Equal(firstRun + secondRun, SavedStatistics.Read(game)!.secondsPlayed, 0.2);
        }
    }

    /// <summary>
    /// Main file, backup, expected wins and expected notice. A good main file is used even if the
    /// backup differs. A cut-off file and one with a negative count both fall back to the backup's
    /// 3. If neither copy is usable, the count starts at 0 with a notice, while two absent files
    /// give 0 silently.
    /// </summary>
    public static TheoryData<string?, string?, int, string?> StoredFiles => new()
    {
        { null, null, 0, null },
        { SavedStatistics.Text(levelsWon: 4), SavedStatistics.Text(levelsWon: 3), 4, null },
        { "{\"levelsWon\":4", SavedStatistics.Text(levelsWon: 3), 3, "restored from its last good copy" },
        { SavedStatistics.Text(levelsWon: -4), SavedStatistics.Text(levelsWon: 3), 3, "restored from its last good copy" },
        { "[]", "{}", 0, "damaged beyond repair" },
    };

    [Theory]
    [MemberData(nameof(StoredFiles))]
    public void The_statistics_are_read_with_their_last_good_copy_behind_them(string? main, string? backup, int levelsWon, string? notice)
    {
        using var saved = new Core.SavedGame();
        // Both files must be in place before the runner is created, as the game reads them while
        // starting.
        Write(Path.Combine(saved.Folder, SavedStatistics.FileName), main);
        Write(Path.Combine(saved.Folder, SavedStatistics.FileName + ".bak"), backup);
        using var game = new GameRunner(dataFolder: saved.Folder);
        BoardSetup.ThroughLoading(game);

        Assert.Equal(levelsWon, PlayStatistics.Current.levelsWon);
        if (notice is null)
        {
            Assert.Empty(game.Runner.Reports);
        }
        else
        {
            // Single also demands that there is exactly one report.
            Assert.Contains(notice, Assert.Single(game.Runner.Reports), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A null text leaves the file absent, which is a different case from an empty or damaged one.
    /// </summary>
    private static void Write(string path, string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
    }
}
