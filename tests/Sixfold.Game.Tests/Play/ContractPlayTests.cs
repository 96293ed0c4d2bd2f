/*
 * Plays one level from its settled opening to the win with strokes and slot fills, then checks
 * what the win left: contract lines, win screen, money, saved record and pool growth. The theory
 * shortens the contract and hands the game to PlayUntilTheContractIsDone. Meanwhile a ClearWatch
 * and a FrameRules on one scene object gather clears and faults frame by frame, and the end result
 * is compared with them. The board has to settle before the watch joins, or clears of the opening
 * layout would mix into its figures.
 */
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Playthrough;

public sealed class ContractPlayTests
{
    private const int PiecesPerLine = 6;
    /// <summary>
    /// Bounds the play loop, so a board that makes no progress ends in a failed assertion instead
    /// of running forever.
    /// </summary>
    private const int MostTurns = 120;

    [Theory]
    [InlineData(7)]
    [InlineData(31)]
    public void A_player_who_reads_the_board_completes_a_contract_with_strokes_and_slot_fills(int seed)
    {
        using var game = new GameRunner(seed: seed);
        BoardSetup.StartPlay(game);
        var board = BoardSystem;
        var watch = SettleAndWatch(game);
        var contract = board.multiplierStat.FocusContract;
        Assert.True(contract.objectCount.Count >= 2, "the first level's contract has fewer than two lines");
        // Keeps the level's own types and replaces only the counts; with two lines that makes 12
        // pieces to clear.
        BoardSetup.UseContract([.. contract.objectTypeCount.Select(type => (type, PiecesPerLine))]);
        var moneyBefore = State.money;
        var rules = watch.GameObject.AddComponent<FrameRules>();
        // FrameRules starts from zero, so without this a fall in its first frame would go
        // unnoticed.
        rules.Money = moneyBefore;
        var (strokes, fills) = PlayUntilTheContractIsDone(game, board);

        Assert.True(strokes > 0, "the level was won without a single stroke");
        Assert.All(contract.objectTypeCount, type => Assert.Equal(TaskSystem.DoneLine, type));
        Assert.All(contract.objectCount, left => Assert.Equal(0, left));
        for (var line = 0; line < contract.objectCount.Count; line++)
        {
            Assert.True(TaskUISystem.Instance!._TaskImage[line].GameObject.ActiveSelf, $"contract line {line} does not show its done image");
        }

        Assert.True(game.Runner.StepUntil(() => Panels.winPanel.ActiveSelf, 1f), "the win screen did not open");
        // The win can come while clears are still running, and their pay belongs in the sum
        // compared below.
        Assert.True(game.Runner.StepUntil(() => !watch.Busy, 10f), "the last clears did not end");
        game.Runner.StepSeconds(3f);

        Assert.Contains(3, watch.ContractGroups);
        Assert.Equal(moneyBefore + watch.ExpectedPay, State.money);
        Assert.Empty(rules.Faults);
        // A group may hold more pieces than its line still needs, so the cleared total can exceed
        // the contract but not fall short of it.
        Assert.True(contract.objectCount.Count * PiecesPerLine <= Sum(watch.ContractGroups), "fewer contract pieces were cleared than were counted");
        Assert.InRange(fills, 0, MultiplierSystem.SlotFills);
        var saved = SavedFiles.Board(game);
        Assert.True(saved.GetProperty("isFinish").GetBoolean());
        // However many fills the play used, the record saved after the win holds the full number.
        Assert.Equal(MultiplierSystem.SlotFills, saved.GetProperty("slotCount").GetInt32());
        Assert.Equal(0, ObjectPool.Instance!.GrownCount);
    }

    /// <summary>Lets the opening layout's clears run out, then puts a clear watch into the scene.</summary>
    internal static ClearWatch SettleAndWatch(GameRunner game)
    {
        game.StepUntilBoardAtRest();
        game.Runner.StepSeconds(3f);
        return new GameObject("clear watch").AddComponent<ClearWatch>();
    }

    /// <summary>
    /// Prefers a stroke and presses the deal button only when FindStroke returns null; the two
    /// counts tell the caller how the level was won.
    /// </summary>
    private static (int Strokes, int Fills) PlayUntilTheContractIsDone(GameRunner game, MultiplierSystem board)
    {
        var slots = SlotSystem.Instance!;
        var strokes = 0;
        var fills = 0;
        for (var turn = 0; turn < MostTurns && State.gameStat == GameManager.GameStat.start; turn++)
        {
            game.StepUntilBoardAtRest();
            // Settling runs frames, and a clear in them can finish the level after the loop
            // condition was tested.
            if (State.gameStat != GameManager.GameStat.start)
            {
                break;
            }

            if (SimplePlayer.FindStroke(board) is { } stroke)
            {
                SimplePlayer.Play(game, stroke);
                strokes++;
            }
            else
            {
                Assert.True(board.multiplierStat.slotCount > 0, "no stroke helps and the slot fills are used up:\n" + BoardSetup.Picture());
                game.Press(ScreenButton.Deal);
                fills++;
            }
        }

        // Also fails when the loop ran out of turns with the level still in play.
        Assert.Equal(GameManager.GameStat.finish, State.gameStat);
        return (strokes, fills);
    }

    private static int Sum(List<int> sizes)
    {
        var sum = 0;
        foreach (var size in sizes)
        {
            sum += size;
        }

        return sum;
    }
}
