using Sixfold.Engine;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Match;

namespace Sixfold.Game.Board;

/// <summary>
/// Lays out the saved board, and when that fails anyway (a board the start-up checks let through but
/// that cannot be played), keeps the board file aside as damaged, tells the player and lays out a new
/// level, so that the game starts, and not with the same failure at every start.
/// </summary>
internal static class SavedBoardRebuild
{
    public static void RebuildOrStartAfresh(MultiplierSystem board)
    {
        try
        {
            board.ObjectPlacement();
            return;
        }
        catch (Exception error)
        {
            PutAway(board);
            Report(error);
        }

        // Saved at once: the damaged file is gone, and a level laid out empty writes nothing by itself.
        board.NewLevelPlacement();
        board.Saving.Save();
    }

    /// <summary>
    /// Takes back what the failed rebuild started: the clears of its groups, and every piece it took
    /// from the pool, so that none of them counts for, pays in, or stands on the new level.
    /// </summary>
    private static void PutAway(MultiplierSystem board)
    {
        ObjectFilledSystem.Instance!.StopAllCoroutines();
        board.Saving.Restart();
        foreach (var piece in ObjectPool.Instance!.pools[board._OPMultiplierObjectCount].objectParent.Children)
        {
            if (!piece.ActiveSelf)
            {
                continue;
            }

            foreach (var look in piece.Children)
            {
                look.SetActive(false);
            }

            board.ObjectBack(piece);
        }
    }

    private static void Report(Exception error)
    {
        var store = DataFiles.Store;
        string kept;
        try
        {
            kept = "it was kept as " + store.SetAside(GameManager.MultiplierFile);
        }
        catch (Exception setAside) when (setAside is IOException or UnauthorizedAccessException)
        {
            kept = "it could not be moved aside (" + setAside.Message + ") and is overwritten";
        }

        World.Current.Report($"The saved board {store.PathOf(GameManager.MultiplierFile)} could not be laid out ({error.Message}); {kept}, and a new level starts.");
    }
}
