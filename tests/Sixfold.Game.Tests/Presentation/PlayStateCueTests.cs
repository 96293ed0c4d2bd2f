/*
 * Checks what the change from one play state to the next shows: the market panel, the coin shower
 * and the camera shake. The tests reach the win screen through ScreenSteps, leave it by the prize
 * or by a restart, and wait for the reloaded scene to reach the start state. Singletons are read
 * afresh after the reload, since the scene has been built again.
 */
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Screens;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Presentation;

public sealed class PlayStateCueTests
{
    [Fact]
    public void A_won_level_hides_the_market_and_the_next_level_opens_with_coins_and_a_shake()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        Assert.True(MarketSystem.Instance!._marketScrollPanel.ActiveSelf);

        ScreenSteps.OpenWinScreen(game);
        Assert.False(MarketSystem.Instance!._marketScrollPanel.ActiveSelf);
        Assert.Equal(0, CoinsOut());

        game.Press(ScreenButton.WinPrize);
        ScreenSteps.StepUntilReload(game);
        Assert.True(game.Runner.StepUntil(() => GameManager.Instance!.gameStat == GameManager.GameStat.start, 2f));
        var camera = CameraShake.Instance!.GameObject;
        // The resting position has to be taken before the next step, because that step already
        // moves the camera; it must be back exactly here a second later.
        var standing = camera.Position;
        game.Runner.Step();

        Assert.True(MarketSystem.Instance!._marketScrollPanel.ActiveSelf);
        Assert.Equal(1, CoinsOut());
        Assert.NotEqual(standing.X, camera.Position.X);
        game.Runner.StepSeconds(1f);
        Assert.Equal(standing, camera.Position);
    }

    [Fact]
    public void A_restart_from_the_win_screen_pays_nothing_and_brings_no_shower()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        ScreenSteps.OpenWinScreen(game);

        // Keep the old scene's panels, so that their death shows the press really reloaded the
        // scene.
        var before = ScreenSteps.Panels;
        game.Press(ScreenButton.Restart);
        Assert.False(before.IsAlive);
        Assert.True(game.Runner.StepUntil(() => GameManager.Instance!.gameStat == GameManager.GameStat.start, 2f));
        // Thirty frames give a shower time to begin if one had been wrongly asked for.
        game.Runner.Step(30);
        Assert.Equal(0, CoinsOut());
    }

    private static int CoinsOut()
    {
        var pool = ObjectPool.Instance!.pools[CoinSpawn.Instance!._OPCoinCount];
        // Coins in the air are those missing from the queue: a pool of 12 with 11 waiting has 1
        // out.
        return pool.poolSize - pool.pooledObjects.Count;
    }
}
