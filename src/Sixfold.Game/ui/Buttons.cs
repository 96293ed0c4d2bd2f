using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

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

    public IEnumerator LoadingScreen() => throw new NotImplementedException();

    public IEnumerator NoThanxOnActive() => throw new NotImplementedException();

    public void SettingPanelOff() => throw new NotImplementedException();

    public void NotBossFinal() => throw new NotImplementedException();
}
