/*
 * Checks how a manager's static Instance behaves across scene loads. GameManager is replaced by
 * the one in the new scene, while Load and Keeper carry over. The first test runs the game through
 * GameRunner; the other two register a bare scene 0 in a HeadlessRunner, so no manager is present
 * until a test adds or asks for one.
 */
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void After_a_scene_load_a_manager_is_the_new_scenes_and_the_surviving_load_keeps_its_flag()
    {
        using var game = new GameRunner();
        var oldManager = GameManager.Instance!;
        var load = Load.Instance!;
        load.isNext = true;

        Scenes.Load(0);
        game.Runner.Step(3);

        Assert.NotSame(oldManager, GameManager.Instance);
        Assert.True(GameManager.Instance!.IsAlive);
        Assert.Same(load, Load.Instance);
        Assert.True(Load.Instance!.isNext);
        // The reloaded scene brings its own root named Load beside the survivor, yet Instance
        // still gives the first one.
        Assert.Equal(2, game.Runner.World.Roots.Count(r => r.Name == "Load"));

        // With the flag set the level starts by itself, without the loading screen.
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance.gameStat);
    }

    [Fact]
    public void A_manager_missing_from_the_scene_is_absent_until_one_is_added()
    {
        using var runner = new HeadlessRunner(world => world.RegisterScene(0, () => new GameObject("Empty")));
        Assert.Null(ItemData.Instance);

        // Nothing is created on reading ItemData.Instance, unlike Keeper below; the component has
        // to be added before Instance finds it.
        var added = new GameObject("Items").AddComponent<ItemData>();

        Assert.Same(added, ItemData.Instance);
    }

    [Fact]
    public void A_surviving_manager_is_created_on_first_access_and_a_second_copy_destroys_itself()
    {
        using var runner = new HeadlessRunner(world => world.RegisterScene(0, () => new GameObject("Empty")));

        var created = Keeper.Instance;
        Assert.Equal("Keeper", created.GameObject.Name);
        Assert.True(created.GameObject.SurvivesSceneLoad);
        Assert.Same(created, Keeper.Instance);

        var copy = new GameObject("Copy").AddComponent<Keeper>();
        // No frame is stepped in between, so the copy must already be destroyed when AddComponent
        // returns.
        Assert.False(copy.IsAlive);

        runner.World.LoadScene(0);
        Assert.Same(created, Keeper.Instance);
        Assert.True(created.IsAlive);
    }
}
