using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Presentation;

/// <summary>
/// Follows the game state: the market shows while a level is played (and slides shut when the
/// settings panel opens, which it would otherwise cover), and a won level is greeted with a coin
/// shower that falls toward the money display and a short shake of the camera.
/// </summary>
public sealed class PlayStateCues : Behaviour
{
    /// <summary>Where the coins are thrown up from: the middle of the board.</summary>
    internal GameObject _coinStart = null!;

    /// <summary>What the coins gather at: placed so that they end on the money display.</summary>
    internal GameObject _coinFinish = null!;

    private GameManager.GameStat seen;
    private bool settingsShown;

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
                break;
            case GameManager.GameStat.finish:
                MarketSystem.Instance!.GameFinish();
                CoinSpawn.Instance!.Spawn(_coinStart, _coinFinish);
                CameraShake.Instance!.CameraShakeCall();
                break;
        }
    }

    private void CloseMarketUnderSettings()
    {
        var settings = Buttons.Instance?._settingGame;
        var shown = settings is { ActiveSelf: true };
        if (shown && !settingsShown && MarketSystem.Instance is { isOpen: true } market)
        {
            market.MarketPanelOff();
        }

        settingsShown = shown;
    }
}
