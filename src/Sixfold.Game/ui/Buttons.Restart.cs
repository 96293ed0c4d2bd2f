using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

// Restart asks first while a level is played, since it throws the board away: one more tap on it
// (or Enter) restarts, Esc or a tap anywhere else keeps playing. The question shows under the top
// bar.
public sealed partial class Buttons
{
    internal GameObject _restartQuestion = null!;

    /// <summary>A restart waits for its second tap.</summary>
    public bool RestartAsked => _restartQuestion.ActiveSelf;

    /// <summary>Puts the question away without restarting.</summary>
    public void CancelRestart() => _restartQuestion.SetActive(false);

    /// <summary>Restarts without asking, for a choice that was a question of its own (the stuck panel's restart).</summary>
    public void RestartConfirmed()
    {
        CancelRestart();
        RestartLevel();
    }

    protected override void Update()
    {
        // A touch that begins anywhere but on the restart button answers no; a press of the restart
        // button completes only when that touch ends, so the question is still up then.
        if (RestartAsked && (GameManager.Instance!.gameStat != GameManager.GameStat.start || (Touches.Count > 0 && Touches.Get(0).Phase == TouchPhase.Began && !_restartButton.IsHeld)))
        {
            CancelRestart();
        }
    }

    private void RestartButton()
    {
        if (GameManager.Instance!.gameStat == GameManager.GameStat.start && !RestartAsked)
        {
            _restartQuestion.SetActive(true);
            return;
        }

        RestartConfirmed();
    }
}
