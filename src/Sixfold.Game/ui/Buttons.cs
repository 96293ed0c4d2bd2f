using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Ui;

/// <summary>The screens and their buttons: loading, start, settings, play, win and fail.</summary>
public sealed class Buttons : MonoSingleton<Buttons>
{
    internal GameObject _globalPanel = null!;
    public Text moneyText = null!;
    public Text levelText = null!;
    public GameObject startPanel = null!;
    internal Button _startButton = null!;
    internal Button _settingButton = null!;
    internal GameObject _settingGame = null!;
    internal Sprite _red;
    internal Sprite _green;
    internal Button _settingBackButton = null!;
    internal Button _soundButton = null!;
    internal Button _vibrationButton = null!;
    public GameObject winPanel = null!;
    public GameObject failPanel = null!;
    public GameObject barPanel = null!;
    internal Button _winPrizeButton = null!;
    internal Button _winEmptyButton = null!;
    internal Button _failButton = null!;
    internal Button _restartButton = null!;
    internal int finishWaitTime;
    public Text finishGameMoneyText = null!;
    internal GameObject _loadingPanel = null!;
    internal Image _loadingLerpBar = null!;
    internal int _loadingLerpSpeed;
    internal int _startSceneCount;

    /// <summary>
    /// The loading sequence of every scene load: the first load of a run fills the loading bar and
    /// shows the start screen; every later load starts the level one frame after the load.
    /// </summary>
    public IEnumerator LoadingScreen()
    {
        if (Load.Instance is { isNext: true })
        {
            yield return null;
            PrepareBoard();
            _loadingPanel.SetActive(false);
            _globalPanel.SetActive(true);
            startPanel.SetActive(false);
            StartButton();
            yield break;
        }

        PrepareBoard();
        _loadingPanel.SetActive(true);
        _globalPanel.SetActive(false);
        startPanel.SetActive(false);
        var lerpCount = 0f;
        var frameWait = new WaitForSeconds(0f);
        do
        {
            lerpCount += Time.DeltaTime * _loadingLerpSpeed;
            _loadingLerpBar.FillAmount = Math.Clamp(lerpCount, 0f, 1f);
            frameWait.Seconds = Time.DeltaTime;
            yield return frameWait;
        }
        while (_loadingLerpBar.FillAmount != 1f);

        _loadingPanel.SetActive(false);
        _globalPanel.SetActive(true);
        startPanel.SetActive(true);
    }

    public IEnumerator NoThanxOnActive() => throw new NotImplementedException();

    public void SettingPanelOff() => throw new NotImplementedException();

    public void NotBossFinal() => throw new NotImplementedException();

    /// <summary>Starts play: lays out the level and shows the slot tray and the contract.</summary>
    private void StartButton()
    {
        GameManager.Instance!.gameStat = GameManager.GameStat.start;
        startPanel.SetActive(false);
        var board = MultiplierSystem.Instance!;
        board.AroundOn();
        board.LevelPlacement();
        SlotSystem.Instance!.PanelOn();
        TaskUISystem.Instance!.UIPlacement();
        board.changeTime = false;
    }

    private static void PrepareBoard()
    {
        MultiplierSystem.Instance!.SlotCountStart();
        SlotSystem.Instance!.SlotStart();
        MultiplierSystem.Instance!.GridPlacement();
    }
}
