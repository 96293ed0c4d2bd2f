using CsCheck;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Plays for minutes of game time without a plan: strokes in every direction on any piece that shows
/// (on the board, in flight, in a slot, in a clear) and deals at random moments, in bursts at frame
/// rates that change from burst to burst. Whatever happens, no frame throws, the frame rules hold
/// throughout, and after each burst the board comes to rest with its record true to the pieces and saved.
/// A failing play is printed with the seed that plays it again.
/// </summary>
public sealed class SoakTests
{
    private const float QuietAfter = 2f;
    private const float MostSecondsToRest = 15f;
    private const int MinimumFrameRate = 30;
    private const int MaximumFrameRate = 144;

    private static readonly Gen<Act> AnyAct = Gen.Select(
        Gen.Frequency((2, Gen.Const(Move.Deal)), (2, Gen.Const(Move.FoundStroke)), (4, Gen.Const(Move.AnyStroke))),
        Gen.Int[0, 1000],
        Gen.Int[0, GameRunner.Directions.Length - 1],
        Gen.Int[0, 15],
        Gen.Int[0, 39],
        (move, piece, direction, reach, frames) => new Act(move, piece, direction, reach / 10f, frames));

    private static readonly Gen<Burst> AnyBurst = Gen.Select(Gen.Int[MinimumFrameRate, MaximumFrameRate], AnyAct.Array[1, 11], (rate, acts) => new Burst(rate, acts));

    /// <summary>A play: the game's seed and its bursts, up to some five minutes of game time.</summary>
    private static readonly Gen<(int Seed, Burst[] Bursts)> AnyPlay = Gen.Select(Gen.Int[1, 1000], AnyBurst.Array[1, 80]);

    /// <summary>
    /// Seeds of plays of 29 to 77 bursts, up to some five minutes of game time each: three chosen long
    /// ones, then plays that once failed (a piece stroked back while its move waited, then moved unsaved; a
    /// piece left a cell away when a clear took the piece that swapped with it; a swap taken back on
    /// pieces that the level end had hidden).
    /// </summary>
    private static readonly string[] KnownPlays = ["Sixfold17Soaki", "Sixfolda8Soakb", "SixfoldmuSoakH", "cn1eZGzJT261", "9YadznNxXsc1", "6t8AH85-RpD1"];

    private enum Move
    {
        /// <summary>A press of the deal button.</summary>
        Deal,

        /// <summary>A stroke that completes a run, as a player would find it, or else a stroke on any piece.</summary>
        FoundStroke,

        /// <summary>A stroke on any piece that shows, one cell's way or shorter (a tap at times).</summary>
        AnyStroke,
    }

    /// <summary>
    /// The known plays, the same on every run. Set SIXFOLD_SOAK_ROUNDS to play that many new ones at
    /// random instead: a failure is then cut down, round by round, to a shorter play that still fails.
    /// </summary>
    [Fact]
    public void Random_strokes_and_deals_leave_the_board_record_true_whenever_it_rests()
    {
        var rests = 0;
        if (int.TryParse(Environment.GetEnvironmentVariable("SIXFOLD_SOAK_ROUNDS"), out var rounds))
        {
            rests = Sample(null, rounds);
        }
        else
        {
            foreach (var seed in KnownPlays)
            {
                rests += Sample(seed, 1);
            }
        }

        Assert.True(rests > 10, $"the board came to rest only {rests} times");
    }

    /// <summary>Plays the rounds, from the seed given or at random; the times the board rested.</summary>
    private static int Sample(string? seed, int rounds)
    {
        var rested = 0;
        AnyPlay.Sample(
            play => rested += Play(play.Seed, play.Bursts),
            seed: seed,
            iter: rounds,
            threads: 1,
            print: play => $"game seed {play.Seed}, {play.Bursts.Length} bursts:\n{string.Join("\n", play.Bursts.Select(burst => burst.ToString()))}");
        return rested;
    }

    /// <summary>Plays the bursts, each followed by a quiet spell and a rest; the times the board rested.</summary>
    private static int Play(int seed, Burst[] bursts)
    {
        using var game = new GameRunner(seed: seed);
        var runner = game.Runner;
        BoardSetup.StartPlay(game);
        var rules = Watch(State.money);
        var rests = 0;
        foreach (var burst in bursts)
        {
            if (State.gameStat == GameManager.GameStat.finish)
            {
                rules = NextLevel(game, rules);
            }

            // Machines differ: each burst runs at a frame rate of its own.
            runner.FrameTime = 1f / burst.FrameRate;
            foreach (var act in burst.Acts)
            {
                if (State.gameStat != GameManager.GameStat.start)
                {
                    break;
                }

                Do(game, act);
                runner.Step(act.FramesAfter);
            }

            runner.StepSeconds(QuietAfter);
            game.StepUntilBoardAtRest(MostSecondsToRest);
            if (State.gameStat == GameManager.GameStat.start)
            {
                var problems = BoardRules.Untouchable(BoardSystem);
                problems.AddRange(BoardRules.Unsaved(game));
                Assert.True(problems.Count == 0, $"at rest at {runner.Time:F2} s:\n{string.Join("\n", problems)}\n{BoardSetup.Picture()}");
                rests++;
            }

            Assert.True(rules.Faults.Count == 0, string.Join("\n", rules.Faults));
        }

        AssertPoolsNeverRanDry(game);
        return rests;
    }

    private static FrameRules Watch(int money)
    {
        var rules = new GameObject("soak watch").AddComponent<FrameRules>();
        rules.Money = money;
        return rules;
    }

    private static void Do(GameRunner game, Act act)
    {
        var board = BoardSystem;
        if (act.Move == Move.Deal)
        {
            game.Press(ScreenButton.Deal);
            return;
        }

        if (act.Move == Move.FoundStroke && SimplePlayer.FindStroke(board) is { } stroke)
        {
            SimplePlayer.Play(game, stroke);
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
            var (dx, dy) = GameRunner.Directions[act.Direction];
            game.Stroke(shown[act.Piece % shown.Count], game.CellWay(dx, dy) * act.Reach);
        }
    }

    /// <summary>The level was won on the way: take the prize and go on in the next level.</summary>
    private static FrameRules NextLevel(GameRunner game, FrameRules rules)
    {
        Assert.True(rules.Faults.Count == 0, string.Join("\n", rules.Faults));
        Assert.True(game.Runner.StepUntil(() => ScreenButtons.Of(ScreenButton.WinPrize).GameObject.ActiveInHierarchy, 5f), "the win screen did not open");
        AssertPoolsNeverRanDry(game);
        game.Press(ScreenButton.WinPrize);
        StepUntilReload(game);
        Assert.True(game.Runner.StepUntil(() => State.gameStat == GameManager.GameStat.start, 2f), "the next level did not start");
        return Watch(State.money);
    }

    private static void AssertPoolsNeverRanDry(GameRunner game)
    {
        Assert.Equal(0, ObjectPool.Instance!.GrownCount);
        Assert.Equal(game.Values.Board.piecePoolSize, ClearWatch.Pieces().Count);
    }

    /// <summary>One thing the player does, then the frames that pass before the next.</summary>
    private readonly record struct Act(Move Move, int Piece, int Direction, float Reach, int FramesAfter);

    /// <summary>Acts in a row at one frame rate.</summary>
    private sealed record Burst(int FrameRate, Act[] Acts)
    {
        public override string ToString() => $"{FrameRate} fps: {string.Join(", ", Acts.Select(act => $"{act.Move} {act.Piece}/{act.Direction}/{act.Reach:F1} +{act.FramesAfter}"))}";
    }
}
