using Sixfold.Game.Core;

namespace Sixfold.Game.Board;

/// <summary>
/// Keeps the board file at rest. While a clear is under way its group has left the board record
/// before the contract has counted it, and while an unmatched stroke waits to be taken back the
/// record holds the stroke as if it were kept; a board saved then would resume with the group lost
/// or the stroke kept. So a save asked for meanwhile waits, and the last of them to end saves the
/// board as it then stands.
/// </summary>
public sealed class BoardSave
{
    private int clearsUnderWay;
    private int takeBacksDue;
    private bool owed;

    /// <summary>No clear is under way and no stroke waits to be taken back.</summary>
    public bool AtRest => clearsUnderWay == 0 && takeBacksDue == 0;

    /// <summary>Saves the board now when it is at rest, otherwise as soon as it comes to rest.</summary>
    public void Save()
    {
        owed = true;
        SaveIfAtRest();
    }

    public void ClearStarted() => clearsUnderWay++;

    /// <summary>A clear has counted its pieces and topped the board up, which is a change to save.</summary>
    public void ClearSettled()
    {
        clearsUnderWay--;
        Save();
    }

    public void TakeBackDue() => takeBacksDue++;

    /// <summary>
    /// The stroke is back, or as near as other moves meanwhile let it go (a cell taken in its wait),
    /// so the board is saved. A take-back is due only for pieces the record holds, which no clear can
    /// hide within its wait; the level end can, and cut it short, but the board it leaves is finished
    /// and saved by the level end, so nothing is lost by the saves that then wait for good.
    /// </summary>
    public void TakenBack()
    {
        takeBacksDue--;
        Save();
    }

    /// <summary>Nothing is under way any more: the sequences were stopped and the board is laid out anew.</summary>
    public void Restart()
    {
        clearsUnderWay = 0;
        takeBacksDue = 0;
        owed = false;
    }

    private void SaveIfAtRest()
    {
        if (owed && AtRest)
        {
            owed = false;
            GameManager.Instance!.MultiplierPlacementWrite(MultiplierSystem.Instance!.multiplierStat);
        }
    }
}
