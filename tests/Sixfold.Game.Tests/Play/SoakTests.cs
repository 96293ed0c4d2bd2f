using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Plays for minutes of game time without a plan: strokes in every direction on any piece that shows
/// (on the board, in flight, in a slot, in a clear) and slot presses at random moments, at frame
/// rates that change from burst to burst. Whatever happens, no frame throws, the frame rules hold
/// throughout, and each time the board comes to rest its record is true to the pieces and saved.
/// </summary>
public sealed class SoakTests
{
    private const float PlaySeconds = 180f;
    private const float QuietAfter = 2f;
    private const float MostSecondsToRest = 15f;
    private const int MinimumFrameRate = 30;
    private const int MaximumFrameRate = 144;

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(101)]
    public void Random_strokes_and_slot_presses_leave_the_board_record_true_whenever_it_rests(int seed)
    {
        using var game = new GameRunner(seed: seed);
        var runner = game.Runner;
        BoardSetup.StartPlay(game);
        var random = new Random(seed);
        var (rules, clears) = Watch(State.money);
        var end = runner.Time + PlaySeconds;
        var rests = 0;
        while (runner.Time < end)
        {
            if (State.gameStat == GameManager.GameStat.finish)
            {
                (rules, clears) = NextLevel(game, rules);
                continue;
            }

            // Machines differ: each burst runs at a frame rate of its own.
            runner.FrameTime = 1f / random.Next(MinimumFrameRate, MaximumFrameRate + 1);
            var actions = random.Next(1, 12);
            for (var i = 0; i < actions && State.gameStat == GameManager.GameStat.start; i++)
            {
                Act(game, random);
                runner.Step(random.Next(0, 40));
            }

            runner.StepSeconds(QuietAfter);
            var slots = SlotSystem.Instance!;
            Assert.True(
                runner.StepUntil(() => State.gameStat != GameManager.GameStat.start || (!clears.Busy && slots._slotTimeButton.Interactable), MostSecondsToRest),
                $"seed {seed}: the board did not come to rest by {runner.Time:F2} s");
            if (State.gameStat == GameManager.GameStat.start)
            {
                var board = BoardSystem;
                var problems = BoardRules.AtRest();
                problems.AddRange(BoardRules.Untouchable(board));
                problems.AddRange(BoardRules.Unsaved(game));
                Assert.True(problems.Count == 0, $"seed {seed}, at rest at {runner.Time:F2} s:\n{string.Join("\n", problems)}\n{BoardSetup.Picture()}");
                rests++;
            }

            Assert.True(rules.Faults.Count == 0, $"seed {seed}:\n{string.Join("\n", rules.Faults)}");
        }

        Assert.True(rests > 10, $"the board came to rest only {rests} times");
        AssertPoolsNeverRanDry(game);
    }

    private static (FrameRules Rules, ClearWatch Clears) Watch(int money)
    {
        var watch = new GameObject("soak watch");
        var rules = watch.AddComponent<FrameRules>();
        rules.Money = money;
        return (rules, watch.AddComponent<ClearWatch>());
    }

    /// <summary>
    /// A slot press; a stroke that completes a run, as a player would find it; or most often a stroke
    /// on any piece that shows, one cell's way or shorter (a tap at times).
    /// </summary>
    private static void Act(GameRunner game, Random random)
    {
        var board = BoardSystem;
        var choice = random.Next(8);
        if (choice < 2)
        {
            game.Runner.Press(SlotSystem.Instance!._slotTimeButton);
            return;
        }

        if (choice < 4 && SimplePlayer.FindStroke(board) is { } stroke)
        {
            SimplePlayer.Play(game.Runner, board, stroke);
            return;
        }

        var shown = new List<GameObject>();
        foreach (var piece in ClearWatch.Pieces())
        {
            if (piece.ActiveInHierarchy)
            {
                shown.Add(piece);
            }
        }

        if (shown.Count > 0)
        {
            var from = game.Runner.ScreenPointOf(shown[random.Next(shown.Count)]);
            var way = SimplePlayer.CellWay(game.Runner, board, random.Next(4)) * (float)(random.NextDouble() * 1.5);
            game.Runner.Stroke(from, from + way);
        }
    }

    /// <summary>The level was won on the way: take the prize and go on in the next level.</summary>
    private static (FrameRules Rules, ClearWatch Clears) NextLevel(GameRunner game, FrameRules rules)
    {
        Assert.True(rules.Faults.Count == 0, string.Join("\n", rules.Faults));
        Assert.True(game.Runner.StepUntil(() => Panels._winPrizeButton.GameObject.ActiveInHierarchy, 5f), "the win screen did not open");
        AssertPoolsNeverRanDry(game);
        game.Runner.Press(Panels._winPrizeButton);
        StepUntilReload(game);
        Assert.True(game.Runner.StepUntil(() => State.gameStat == GameManager.GameStat.start, 2f), "the next level did not start");
        return Watch(State.money);
    }

    private static void AssertPoolsNeverRanDry(GameRunner game)
    {
        Assert.Equal(0, ObjectPool.Instance!.GrownCount);
        Assert.Equal(game.Values.Board.piecePoolSize, ClearWatch.Pieces().Count);
    }
}
