using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Market;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Presentation;

public sealed class PlayStateCueTests
{
    [Fact]
    public void A_won_level_hides_the_market_showers_coins_and_shakes_the_camera_back_into_place()
    {
        using var game = Play.Started();
        var market = MarketSystem.Instance!;
        var camera = CameraShake.Instance!.GameObject;
        var standing = camera.Position;
        var coins = ObjectPool.Instance!.pools[CoinSpawn.Instance!._OPCoinCount];
        var waiting = coins.pooledObjects.Count;
        Assert.True(market._marketScrollPanel.ActiveSelf);

        GameManager.Instance!.gameStat = GameManager.GameStat.finish;
        game.Runner.Step();
        Assert.False(market._marketScrollPanel.ActiveSelf);
        Assert.Equal(waiting - 1, coins.pooledObjects.Count);
        Assert.NotEqual(standing.X, camera.Position.X);

        game.Runner.StepSeconds(1f);
        Assert.Equal(standing, camera.Position);
    }
}
