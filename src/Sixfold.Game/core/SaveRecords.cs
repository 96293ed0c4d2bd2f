using Sixfold.Engine.Storage;
using Sixfold.Game.Board;

namespace Sixfold.Game.Core;

/// <summary>How the save files write and read their records.</summary>
internal static class SaveRecords
{
    private static int recordsPrepared;

    public static JsonRecords Json { get; } = new(SaveRecordsJson.Default);

    /// <summary>
    /// Has a worker read the save files' records once, as they stand, early in the run, and write and
    /// read an empty statistics record. The first read of a record compiles the JSON reader's code for
    /// each of its parts (some 10 ms for the board), and on a first run the first read is the start-up
    /// of the second level, within one frame; the statistics, which a first run has no file of, are
    /// first written by the frame of the first clear, which would otherwise build their metadata then.
    /// </summary>
    public static void PrepareRecords(ItemData.Field factor, MultiplierSystem.MultiplierStat board)
    {
        if (Interlocked.Exchange(ref recordsPrepared, 1) != 0)
        {
            return;
        }

        // Written here, as the records are not the worker's to look at.
        var factorText = Json.Write(factor);
        var boardText = Json.Write(board);
        _ = Task.Run(() =>
        {
            Json.Read<ItemData.Field>(factorText);
            Json.Read<MultiplierSystem.MultiplierStat>(boardText);
            Json.Read<GameStatistics>(Json.Write(new GameStatistics()));
        });
    }
}
