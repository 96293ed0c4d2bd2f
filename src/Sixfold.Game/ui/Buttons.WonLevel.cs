using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

// The part of the screens that brings back the win screen of a level won in an earlier run.
public sealed partial class Buttons
{
    /// <summary>
    /// A level won in an earlier run whose prize was never chosen starts with its win screen, as the
    /// level end left it: the board empty and finished, play in its finish state (so the settings
    /// button, the strokes and the slot button do nothing), and the next load going straight to play.
    /// The choice then pays and goes on to the next level as ever.
    /// </summary>
    private void OfferWonLevel()
    {
        GameManager.Instance!.gameStat = GameManager.GameStat.finish;
        startPanel.SetActive(false);
        Load.Instance!.isNext = true;
        WinPanelOn();
    }
}
