using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Follows the game state: the market shows while a level is played (and slides shut when the
/// settings panel opens, which it would otherwise cover). A won level is celebrated with a coin
/// shower that falls toward the money display and a short shake of the camera; the win screen
/// covers the world, so they come as the next level starts, when the prize has just been paid.
/// </summary>
public sealed class PlayStateCues : Behaviour
{
    /// <summary>Where the coins are thrown up from: the middle of the board.</summary>
    internal GameObject _coinStart = null!;

    /// <summary>What the coins gather at: placed so that they end on the money display.</summary>
    internal GameObject _coinFinish = null!;

    private GameManager.GameStat seen;

    protected override void Update()
    {
        CloseMarketUnderSettings();
        var gameManager = GameManager.Instance;
        if (gameManager is null || gameManager.gameStat == seen)
        {
            return;
        }

        seen = gameManager.gameStat;
        switch (seen)
        {
            case GameManager.GameStat.start:
                MarketSystem.Instance!.GameStart();
                CelebrateWonLevel(gameManager.level);
                break;
            case GameManager.GameStat.finish:
                MarketSystem.Instance!.GameFinish();
                RememberWonLevel(gameManager.level);
                break;
        }
    }

    private static void RememberWonLevel(int level)
    {
        var mark = new GameObject("WonLevel");
        mark.KeepOnSceneLoad();
        mark.AddComponent<WonLevelMark>().level = level;
    }

    /// <summary>Only after the level number went up: a restart from the win screen pays nothing and gets no shower.</summary>
    private void CelebrateWonLevel(int level)
    {
        var mark = GameObject.FindFirst<WonLevelMark>();
        if (mark is null)
        {
            return;
        }

        var won = mark.level == level - 1;
        GameObject.Destroy(mark.GameObject);
        if (won)
        {
            CoinSpawn.Instance!.Spawn(_coinStart, _coinFinish);
            CameraShake.Instance!.CameraShakeCall();
        }
    }

    private void CloseMarketUnderSettings()
    {
        // Checked at every frame the settings show, not only the first: a market that was still
        // sliding open when they opened counts as closed until it arrives.
        var settings = Buttons.Instance?._settingGame;
        if (settings is { ActiveSelf: true } && MarketSystem.Instance is { OpenOrOpening: true } market)
        {
            market.SlideShut();
        }
    }
}
