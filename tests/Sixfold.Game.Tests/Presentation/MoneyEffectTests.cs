/*
 * Plays the coin shower of CoinSpawn and the rising labels of PointText in a headless game and
 * checks them frame by frame. The tests step the game once before they read the Instance
 * singletons and the object pools. They then hold references to the pooled objects, so that the
 * same coin or label can be followed while it is out and after it has gone back. Timing is read
 * from the runner's clock, and what is handed out and returned is judged by the pool's queue count
 * and by whether the object is active.
 */
using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Presentation;

public sealed class MoneyEffectTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_shower_throws_5_to_11_coins_a_tenth_apart_and_gathers_them_a_second_after_the_last(int seed)
    {
        using var game = new GameRunner(seed: seed);
        game.Runner.Step();
        var shower = CoinSpawn.Instance!;
        var pool = ObjectPool.Instance!.pools[shower._OPCoinCount];
        var from = new GameObject("From") { Position = new Vector3(1f, 0.5f, -1f) };
        var to = new GameObject("To") { Position = new Vector3(-3f, 2f, -4f) };
        // The coins are gathered from the pool's parent and not from its queue, so a coin that has
        // been handed out is still watched.
        var coins = Enumerable.Range(0, pool.objectParent.ChildCount).Select(pool.objectParent.GetChild).ToArray();
        var thrownAt = new Dictionary<GameObject, float>();
        var walkingAt = new Dictionary<GameObject, float>();
        var start = game.Runner.Time;

        shower.Spawn(from, to);
        // Five seconds outlast the longest case: 11 coins start to gather at 0.1 × 11 + 1 = 2.1 s,
        // which leaves the rest for their way home before the final checks.
        while (game.Runner.Time - start < 5f)
        {
            foreach (var coin in coins)
            {
                var body = coin.GetComponent<Rigidbody>()!;
                if (coin.ActiveSelf && !thrownAt.ContainsKey(coin))
                {
                    // A coin is seen in the frame it is taken, before the physics step has moved it.
                    thrownAt[coin] = game.Runner.Time - start;
                    Assert.Equal(from.Position + new Vector3(0f, 6f, 0f), coin.Position);
                    Assert.Equal(0f, body.Velocity.Y);
                    Assert.InRange(body.Velocity.X, -3f, 2f);
                    Assert.InRange(body.Velocity.Z, -3f, 2f);
                    // Together with the range above, this allows X just the six whole speeds from
                    // -3 to 2.
                    Assert.Equal(MathF.Round(body.Velocity.X), body.Velocity.X);
                    Assert.True(body.UseGravity);
                }

                // The loss of gravity marks the frame in which a thrown coin starts towards its
                // goal. A coin cannot be thrown and walking in the same frame, since the block
                // above has just asserted its gravity.
                if (thrownAt.ContainsKey(coin) && !body.UseGravity && !walkingAt.ContainsKey(coin))
                {
                    walkingAt[coin] = game.Runner.Time - start;
                }
            }

            game.Runner.Step();
        }

        var count = thrownAt.Count;
        Assert.InRange(count, 5, 11);
        var times = thrownAt.Values.Order().ToArray();
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i * 0.1f, times[i], 0.02f);
        }

        Assert.Equal(count, walkingAt.Count);
        // The gathering is timed from one spacing after the last throw. With 5 coins the last
        // leaves at 0.4 s and they start walking together at 0.1 × 5 + 1 = 1.5 s.
        Assert.All(walkingAt.Values, at => Assert.Equal((0.1f * count) + 1f, at, 0.04f));
        Assert.All(coins, coin => Assert.False(coin.ActiveSelf));
        // An equal count rules out a coin that was lost and one that was put back twice.
        Assert.Equal(coins.Length, pool.pooledObjects.Count);
    }

    [Theory]
    [InlineData(PointText.PointType.RedHit, 1f, 0f, 0f)]
    [InlineData(PointText.PointType.GreenHit, 0f, 1f, 0f)]
    [InlineData(PointText.PointType.yellowHit, 1f, 0.92156863f, 0.015686275f)]
    public void A_point_text_rises_in_its_colour_and_goes_back_to_its_pool(PointText.PointType type, float red, float green, float blue)
    {
        using var game = new GameRunner();
        game.Runner.Step();
        var points = PointText.Instance!;
        var pool = ObjectPool.Instance!.pools[points._OPMoneyInt];
        var at = new GameObject("At") { Position = new Vector3(2f, 1f, 3f) };
        var waiting = pool.pooledObjects.Count;
        // Peek leaves the label in the queue, so this is the object that the next call will take.
        var shown = pool.pooledObjects.Peek();

        points.CallPointText(at, 25, type);
        var label = shown.GetComponent<Text>()!;
        Assert.True(shown.ActiveSelf);
        Assert.Equal("25", label.Value);
        Assert.Equal(new Color(red, green, blue, 1f), label.Color);
        Assert.Equal(at.Position, shown.Position);

        game.Runner.StepSeconds(points._textMoveTime - 0.05f);
        Assert.True(shown.ActiveSelf);
        // The two waits end 0.05 s before and 0.05 s after the end of the rise, so the label must
        // leave within that tenth of a second.
        game.Runner.StepSeconds(0.1f);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(waiting, pool.pooledObjects.Count);
        Assert.Equal(at.Position + new Vector3(0f, points._moneyJumpDistance, 0f), shown.Position);
    }

    [Fact]
    public void A_point_text_of_an_unknown_kind_keeps_the_colour_its_label_last_had()
    {
        using var game = new GameRunner();
        game.Runner.Step();
        var points = PointText.Instance!;
        var pool = ObjectPool.Instance!.pools[points._OPMoneyInt];
        var at = new GameObject("At");
        var label = pool.pooledObjects.Peek().GetComponent<Text>()!;
        // Paint the label green and wait until it is back in the pool, now behind the others.
        points.CallPointText(at, 1, PointText.PointType.GreenHit);
        game.Runner.StepSeconds(points._textMoveTime + 0.1f);

        // The pool hands out in turn; go round it once so the same label comes up again.
        for (var i = 1; i < pool.poolSize; i++)
        {
            points.CallPointText(at, 2, PointText.PointType.RedHit);
        }

        points.CallPointText(at, 3, (PointText.PointType)9);
        // The new value proves that the same label came round again; without it the colour check
        // could pass on a label that was never reused.
        Assert.Equal("3", label.Value);
        Assert.Equal(PointText.Green, label.Color);
    }
}
