using Sixfold.Engine.Storage;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>
/// A won level's way from the win screen to the next level, kept in the settings store so that a
/// window closed on the way loses nothing: the prize of a won level is offered until it is chosen, it
/// is paid once, and the level number rises once. Each stage is stored in the frame of the change it
/// stands for, so the one settings file holds it together with the money and the level number.
/// </summary>
internal static class WonLevel
{
    public enum Stage
    {
        None = 0,
        PrizeOpen = 1,
        RiseOwed = 2,
    }

    /// <summary>The stage stored; a value the game never stores counts as none.</summary>
    public static Stage Current
    {
        get
        {
            var stored = Settings.HasKey(GameManager.WonLevelKey) ? (Stage)Settings.GetInt(GameManager.WonLevelKey) : Stage.None;
            return Enum.IsDefined(stored) ? stored : Stage.None;
        }
    }

    /// <summary>The level end has marked the board finished: the prize is open.</summary>
    public static void Won()
    {
        Set(Stage.PrizeOpen);
        PlayStatistics.LevelWon();
    }

    /// <summary>The prize has just been paid; the level rise comes after the win screen's wait.</summary>
    public static void PrizePaid() => Set(Stage.RiseOwed);

    /// <summary>Raises the level number for a paid prize, once however often it is asked.</summary>
    public static void RaiseLevel()
    {
        if (Current != Stage.RiseOwed)
        {
            return;
        }

        GameManager.Instance!.SetLevel();
        Set(Stage.None);
    }

    /// <summary>
    /// The restart button abandons the level on the board. A prize still open goes with it, as on the
    /// win screen of the same run; a prize already paid keeps its level rise.
    /// </summary>
    public static void Restarted()
    {
        switch (Current)
        {
            case Stage.RiseOwed:
                RaiseLevel();
                break;
            case Stage.PrizeOpen:
                Set(Stage.None);
                break;
        }
    }

    /// <summary>
    /// At start-up, before the level label and the board are shown: a paid prize's level rise is made
    /// now. A saved board whose contract is complete but which the level end had not yet marked
    /// finished (the window closed in the frame between) is a won level with its prize open. Either
    /// way the board is finished, as the level end leaves it, so the next level is laid out anew.
    /// </summary>
    public static void AtStartUp()
    {
        var board = MultiplierSystem.Instance!;
        var stat = board.multiplierStat;
        var stage = Current;
        if (stage == Stage.None && !stat.isFinish && IsComplete(stat.FocusContract))
        {
            // The level end never ran, so neither did its count.
            stage = Stage.PrizeOpen;
            Set(stage);
            PlayStatistics.LevelWon();
        }

        RaiseLevel();
        if (stage != Stage.None && !stat.isFinish)
        {
            stat.isFinish = true;
            board.SlotReset();
            GameManager.Instance!.MultiplierPlacementWrite(stat);
        }
    }

    /// <summary>A contract with lines, all of them counted out; a contract without lines is never won.</summary>
    private static bool IsComplete(TaskSystem.Contract contract) => contract.objectCount.Count > 0 && TaskSystem.IsDone(contract);

    private static void Set(Stage stage) => Settings.SetInt(GameManager.WonLevelKey, (int)stage);
}
