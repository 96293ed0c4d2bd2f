using System.Collections;
using System.Globalization;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Ui;

/// <summary>
/// The screens and their buttons: loading, start, settings with the sound, vibration and hints
/// switches, play with the restart question, win (also for a level won in an earlier run) and fail.
/// Each of the other parts of this class says what it adds.
/// </summary>
public sealed partial class Buttons : MonoSingleton<Buttons>
{
    /// <summary>How long the decline button stays hidden after the win screen opens, so the prize is seen first.</summary>
    private const float DeclineDelay = 3f;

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
    internal Text _winPrizeLabel = null!;
    internal Button _winEmptyButton = null!;
    internal Button _failButton = null!;
    internal Button _restartButton = null!;
    internal int finishWaitTime;
    public Text finishGameMoneyText = null!;
    internal GameObject _loadingPanel = null!;
    internal Image _loadingLerpBar = null!;
    internal int _loadingLerpSpeed;
    internal int _startSceneCount;

    // The switch sprites are drawn in their image's colour, so the colour changes with them.
    internal Color _greenColor = Color.White;
    internal Color _redColor = Color.White;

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
        var share = new TimedShare(_loadingLerpSpeed);
        var frameWait = new WaitForSeconds(0f);
        do
        {
            _loadingLerpBar.FillAmount = share.Advance();
            frameWait.Seconds = Time.DeltaTime;
            yield return frameWait;
        }
        while (!share.Done);

        _loadingPanel.SetActive(false);
        _globalPanel.SetActive(true);
        startPanel.SetActive(true);
    }

    /// <summary>Keeps the decline button hidden for a moment after the win screen opens.</summary>
    public IEnumerator NoThanxOnActive()
    {
        _winEmptyButton.GameObject.SetActive(false);
        yield return Wait.Seconds(DeclineDelay);
        _winEmptyButton.GameObject.SetActive(true);
    }

    /// <summary>Opens the win screen: the reward bar starts sweeping and the decline button waits its turn.</summary>
    public void WinPanelOn()
    {
        winPanel.SetActive(true);
        finishGameMoneyText.Value = MoneySystem.Instance!.NumberTextRevork(GameManager.Instance!.addedMoney);
        StartCoroutine(NoThanxOnActive());
        var bar = BarSystem.Instance!;
        bar.StartCoroutine(bar.BarImageFillAmountIenum());
    }

    public void SettingPanelOff() => SettingBackButton();

    public void NotBossFinal() => _winPrizeLabel.Value = "Next";

    protected override void Start()
    {
        ButtonPlacement();
        SettingPlacement();
        HintPlacement();
        levelText.Value = GameManager.Instance!.level.ToString(CultureInfo.InvariantCulture);
    }

    private static void PrepareBoard()
    {
        MultiplierSystem.Instance!.SlotCountStart();
        SlotSystem.Instance!.SlotStart();
        MultiplierSystem.Instance!.GridPlacement();
    }

    private void ButtonPlacement()
    {
        _settingButton.AddListener(SettingButton);
        _settingBackButton.AddListener(SettingBackButton);
        _soundButton.AddListener(SoundButton);
        _vibrationButton.AddListener(VibrationButton);
        _winPrizeButton.AddListener(() => StartCoroutine(WinPrizeButton()));
        _winEmptyButton.AddListener(() => StartCoroutine(WinButton()));
        _failButton.AddListener(() => StartCoroutine(FailButton()));
        _startButton.AddListener(StartButton);
        _restartButton.AddListener(RestartButton);
    }

    private void SettingPlacement()
    {
        var gameManager = GameManager.Instance!;
        var soundOn = gameManager.sound == 1;
        ShowSwitch(_soundButton, soundOn);
        ShowSoundIcon(soundOn);
        if (soundOn)
        {
            SoundSystem.Instance!.MainMusicPlay();
        }
        else
        {
            SoundSystem.Instance!.MainMusicStop();
        }

        ShowSwitch(_vibrationButton, gameManager.vibration == 1);
    }

    private void ShowSwitch(Button switchButton, bool on)
    {
        var image = switchButton.GameObject.GetComponent<Image>()!;
        image.Sprite = on ? _green : _red;
        image.Color = on ? _greenColor : _redColor;
    }

    /// <summary>
    /// Starts play: lays out the level and shows the slot tray and the contract; a won level whose
    /// prize was never chosen shows its win screen instead.
    /// </summary>
    private void StartButton()
    {
        if (WonLevel.Current == WonLevel.Stage.PrizeOpen)
        {
            OfferWonLevel();
            return;
        }

        GameManager.Instance!.gameStat = GameManager.GameStat.start;
        startPanel.SetActive(false);
        var board = MultiplierSystem.Instance!;
        board.AroundOn();
        board.LevelPlacement();
        SlotSystem.Instance!.PanelOn();
        TaskUISystem.Instance!.UIPlacement();
        board.changeTime = false;
    }

    private void SettingButton()
    {
        if (GameManager.Instance!.gameStat == GameManager.GameStat.finish)
        {
            return;
        }

        startPanel.SetActive(false);
        _settingGame.SetActive(true);
        _settingButton.GameObject.SetActive(false);
        _globalPanel.SetActive(false);
    }

    private void SettingBackButton()
    {
        if (GameManager.Instance!.gameStat == GameManager.GameStat.intro)
        {
            startPanel.SetActive(true);
        }

        _settingGame.SetActive(false);
        _settingButton.GameObject.SetActive(true);
        _globalPanel.SetActive(true);
    }

    private void SoundButton()
    {
        var gameManager = GameManager.Instance!;
        if (gameManager.sound == 1)
        {
            ShowSwitch(_soundButton, false);
            SoundSystem.Instance!.MainMusicStop();
            gameManager.sound = 0;
        }
        else
        {
            ShowSwitch(_soundButton, true);
            SoundSystem.Instance!.MainMusicPlay();
            gameManager.sound = 1;
        }

        gameManager.SetSound();
        SoundFlipped(gameManager.sound == 1);
    }

    private void VibrationButton()
    {
        var gameManager = GameManager.Instance!;
        var turnOn = gameManager.vibration != 1;
        ShowSwitch(_vibrationButton, turnOn);
        gameManager.vibration = turnOn ? 1 : 0;
        gameManager.SetVibration();
    }

    /// <summary>
    /// Abandons the level: the next load lays out a new one, without pay or level change. The new
    /// level gets its full slot fills, or a player who ran out of fills would restart into a level
    /// without any, and with no money for more fills could never end it.
    /// </summary>
    private void RestartLevel()
    {
        WonLevel.Restarted();
        var board = MultiplierSystem.Instance!;
        board.multiplierStat.isFinish = true;
        board.SlotReset();
        GameManager.Instance!.MultiplierPlacementWrite(board.multiplierStat);
        Load.Instance!.isNext = true;
        Scenes.Load(_startSceneCount);
    }

    /// <summary>The prize: the reward bar's multiplier times the level's money, then the next level.</summary>
    private IEnumerator WinPrizeButton()
    {
        var gameManager = GameManager.Instance!;
        CloseWinChoices();
        var bar = BarSystem.Instance!;
        bar.BarStopButton(gameManager.addedMoney);
        WonLevel.PrizePaid();
        PlayStatistics.PrizeChosen(bar.barMoneyFactor);
        yield return Wait.Seconds(finishWaitTime);
        WonLevel.RaiseLevel();
        Scenes.Load(_startSceneCount);
    }

    /// <summary>The prize declined: the level's money once, then the next level.</summary>
    private IEnumerator WinButton()
    {
        var gameManager = GameManager.Instance!;
        CloseWinChoices();
        BarSystem.Instance!.BarStopButton(0);
        MoneySystem.Instance!.MoneyTextRevork(gameManager.addedMoney);
        WonLevel.PrizePaid();
        PlayStatistics.PrizeChosen(GameStatistics.Declined);
        yield return Wait.Seconds(finishWaitTime);
        WonLevel.RaiseLevel();
        Scenes.Load(_startSceneCount);
    }

    private IEnumerator FailButton()
    {
        var gameManager = GameManager.Instance!;
        _failButton.Interactable = false;
        MoneySystem.Instance!.MoneyTextRevork(gameManager.addedMoney);
        yield return Wait.Seconds(finishWaitTime);
        Scenes.Load(_startSceneCount);
    }

    /// <summary>A level pays once: the first choice on the win screen takes both choices away.</summary>
    private void CloseWinChoices()
    {
        _winPrizeButton.Interactable = false;
        _winEmptyButton.Interactable = false;
    }
}
