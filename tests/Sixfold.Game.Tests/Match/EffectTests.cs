/*
 * Checks what follows once a cleared group is hidden: bursts for pieces outside the contract, and
 * waves of stars that bring money for those inside it. Effects are found by looking for active
 * children under their pool's parent, so a pooled object counts as shown only while it is active.
 * Each timing test first steps to the frame in which the group is hidden and measures from there.
 * The pool tests tie the sizes to the largest clear, 11 pieces.
 */
using Sixfold.Game.Tests.Support;
using System.Numerics;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Presentation;
using Sixfold.Game.Scene;
using static Sixfold.Game.Tests.Match.ClearGroups;

namespace Sixfold.Game.Tests.Match;

public sealed class EffectTests
{
    /// <summary>
    /// The contract asks for the next type around, (type + 1) modulo the number of looks, so the
    /// landed type is never the asked one: type 0 faces a contract for type 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    [InlineData(6, 11)]
    public void Each_piece_outside_the_contract_bursts_from_its_types_pool_where_the_group_gathered(int type, int size)
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract(((type + 1) % PieceLooks.Count, 20));
        var group = LandGroup(size, type);
        var gatherPoint = group[0].Position;
        setup.SecondsUntilHidden(group[0]);

        // Going through every pool also catches a burst taken from another type's pool, since
        // those must show none.
        for (var pool = 0; pool < PieceLooks.Count; pool++)
        {
            var shown = ActiveBursts(pool);
            Assert.Equal(pool == type ? size : 0, shown.Count);
            Assert.All(shown, burst => AssertNear(gatherPoint, burst.Position));
            Assert.All(shown, burst => Assert.Equal(PieceLooks.ColorOf(type), burst.GetComponent<ParticleBurst>()!.Color));
        }

        setup.Runner.StepSeconds(1f);
        Assert.Empty(ActiveBursts(type));
        Assert.Empty(ActiveStars());
    }

    /// <summary>
    /// Each wave sends one star per piece, so 4 pieces in 3 waves launch 12 stars and pay 12.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0.8f, "star")]
    [InlineData(4, 3, 0.5f, "finish")]
    [InlineData(6, 4, 0.5f, "finish")]
    public void Each_piece_of_a_contract_clear_sends_stars_to_the_money_then_pays_one_per_star(int size, int waves, float flight, string sound)
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((0, 20));
        var runner = setup.Runner;
        var start = StartSystem.Instance!._startPos.Position;
        var finish = StartSystem.Instance!._finishPos.Position;
        var clip = sound == "star" ? SoundSystem.Instance!.starEfect.Name : SoundSystem.Instance!.finishEfect.Name;
        var group = LandGroup(size, 0);
        setup.SecondsUntilHidden(group[0]);

        // Watch frame by frame from the moment the pieces are hidden.
        var shownAt = runner.Time;
        var firstStars = ActiveStars();
        Assert.Equal(size, firstStars.Count);
        Assert.All(firstStars, star => AssertOnTheWay(start, finish, star.Position));
        // The first wave is already out in the frame that hides the pieces, so its launch is
        // entered as time zero and the loop finds only the later ones.
        var launches = new List<float> { 0f };
        var pays = new List<float>();
        float? landed = null;
        var stars = size;
        var money = GameManager.Instance!.money;
        var startMoney = money;
        while (runner.Time - shownAt < 3f)
        {
            runner.Step();
            var now = runner.Time - shownAt;
            // Landed stars stay active at the finish, so within this window the number shown only
            // grows, by one whole wave at a time.
            if (ActiveStars().Count != stars)
            {
                Assert.Equal(stars + size, ActiveStars().Count);
                stars += size;
                launches.Add(now);
            }

            if (GameManager.Instance!.money != money)
            {
                // A wave pays all its stars in one frame, with one sound for each star.
                Assert.Equal(money + size, GameManager.Instance!.money);
                Assert.Equal(size, runner.Audio.Events.Count(played => played.Frame == runner.Frame && played.Kind == AudioEventKind.OneShot && played.ClipName == clip));
                money += size;
                pays.Add(now);
            }

            // Only the first arrival is kept. If the star never lands, the -1 used in its place
            // fails the time check below.
            if (landed is null && Vector3.Distance(firstStars[0].Position, finish) < 1e-3f)
            {
                landed = now;
            }
        }

        AssertTimes([.. Enumerable.Range(0, waves).Select(wave => 0.1f * wave)], launches, runner.FrameTime);
        // Payment starts after all waves have launched plus one flight, then follows wave by wave.
        // For 4 pieces that is 0.1 * 3 + 0.5 = 0.8 s, then 0.9 s and 1.0 s.
        AssertTimes([.. Enumerable.Range(0, waves).Select(wave => (0.1f * waves) + flight + (0.1f * wave))], pays, runner.FrameTime);
        // A star's tween takes its first step in the frame it is launched in.
        AssertTimes([flight - runner.FrameTime], [landed ?? -1f], runner.FrameTime);
        Assert.Equal(startMoney + (size * waves), GameManager.Instance!.money);
        Assert.All(ActiveStars(), star => AssertNear(finish, star.Position));
    }

    /// <summary>On the straight way between two points, short of its end.</summary>
    private static void AssertOnTheWay(Vector3 from, Vector3 to, Vector3 at)
    {
        // Going by way of a point on the segment adds no length, so any excess over the direct
        // distance measures how far off the line it lies.
        var detour = Vector3.Distance(from, at) + Vector3.Distance(at, to) - Vector3.Distance(from, to);
        Assert.True(detour < 1e-3f && Vector3.Distance(at, to) > 1e-3f, $"{at} is not on the way from {from} to {to}");
    }

    /// <summary>
    /// Times are read after a step, so an event may show up to one frame late but not early; 0.001
    /// s absorbs rounding.
    /// </summary>
    private static void AssertTimes(float[] expected, List<float> actual, float frame)
    {
        Assert.Equal(expected.Length, actual.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.InRange(actual[i], expected[i] - 0.001f, expected[i] + frame + 0.001f);
        }
    }

    [Fact]
    public void The_star_pool_is_sized_for_the_largest_clear_and_the_bursts_for_every_type()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        var pools = ObjectPool.Instance!.pools;
        // A clear of 11 pieces sends 9 waves of 11 stars, and landed stars stay active, so all 99
        // can be out together.
        Assert.True(pools[StartSystem.Instance!._OPStarCount].poolSize >= 99);
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            // The burst pools lie side by side, one per type, from a common first index; each
            // needs a burst for each of 11 pieces.
            Assert.True(pools[ParticalSystem.Instance!._OPBombParticalCount + type].poolSize >= 11);
        }
    }

    /// <summary>
    /// Each row is one short of a single limit while the other pool is just large enough, so the
    /// reported problem must come from the named value.
    /// </summary>
    [Theory]
    [InlineData(98, 11, "Effects.StarPoolSize")]
    [InlineData(99, 10, "Effects.BurstPoolSize")]
    public void Pools_too_small_for_the_largest_clear_are_refused(int stars, int bursts, string named)
    {
        var values = new SceneValues();
        values.Effects.StarPoolSize = stars;
        values.Effects.BurstPoolSize = bursts;
        Assert.Contains(values.Validate(), problem => problem.Contains(named, StringComparison.Ordinal));
    }

    private static List<GameObject> ActiveBursts(int type)
    {
        var parent = ObjectPool.Instance!.pools[ParticalSystem.Instance!._OPBombParticalCount + type].objectParent;
        return ActiveChildren(parent);
    }

    private static List<GameObject> ActiveStars() => ActiveChildren(StartSystem.Instance!._parent);

    /// <summary>
    /// Looks at direct children only and at their own active flag.
    /// </summary>
    private static List<GameObject> ActiveChildren(GameObject parent)
    {
        var active = new List<GameObject>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).ActiveSelf)
            {
                active.Add(parent.GetChild(i));
            }
        }

        return active;
    }
}
