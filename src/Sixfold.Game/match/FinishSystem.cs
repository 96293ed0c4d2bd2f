using System.Collections;
using Sixfold.Engine.Timing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Match;

/// <summary>The level end: freezes play when the contract is complete and opens the win screen.</summary>
public sealed class FinishSystem : MonoSingleton<FinishSystem>
{
    public int freCount;

    /// <summary>The contract is complete: play stops at once, and the win screen opens when the board is still.</summary>
    public void FinishCheck()
    {
        var gameManager = GameManager.Instance!;
        if (gameManager.gameStat != GameManager.GameStat.start)
        {
            return;
        }

        gameManager.gameStat = GameManager.GameStat.finish;
        SlotSystem.Instance!.PanelOff();
        HapticPulse.Give();
        MultiplierSystem.Instance!.AroundOff();
        SoundSystem.Instance!.EffectStarEfect();
        TaskSystem.Instance!.PanelOff();
        Load.Instance!.isNext = true;
        StartCoroutine(FinishTime());
    }

    private IEnumerator FinishTime()
    {
        yield return null;
        while (MultiplierSystem.Instance!.changeTime)
        {
            yield return Wait.EndOfFrame;
        }

        var board = MultiplierSystem.Instance!;
        board.multiplierStat.isFinish = true;
        board.SlotReset();
        LevelManager.Instance!.LevelCheck();
        Buttons.Instance!.WinPanelOn();

        // At once, whatever is still under way on the board: a finished board is not played on, and
        // its mark goes with the open prize's, which makes the next start offer the win again.
        GameManager.Instance!.MultiplierPlacementWrite(board.multiplierStat);
        WonLevel.Won();
    }
}
