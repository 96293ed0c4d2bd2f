using Sixfold.Engine.Storage;
using Sixfold.Game.Board;

namespace Sixfold.Game.Core;

/// <summary>How the save files write and read their records.</summary>
internal static class SaveRecords
{
    private static int readingPrepared;
    private static int statisticsPrepared;

    public static JsonRecords Json { get; } = new(SaveRecordsJson.Default);

    /// <summary>
    /// Has a worker read the save files' records once, as they stand, early in the run. The first read
    /// of a record compiles the JSON reader's code for each of its parts (some 10 ms for the board),
    /// and on a first run the first read is the start-up of the second level, within one frame.
    /// </summary>
    public static void PrepareReading(ItemData.Field factor, MultiplierSystem.MultiplierStat board)
    {
        if (Interlocked.Exchange(ref readingPrepared, 1) != 0)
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
        });
    }

    /// <summary>
    /// Has a worker write and read an empty statistics record while the first scene is built. A first
    /// run has no statistics file to read, so its first write, in the frame of the first clear, would
    /// build the record's JSON metadata there (over 1 ms, the most of that frame).
    /// </summary>
    public static void PrepareStatistics()
    {
        if (Interlocked.Exchange(ref statisticsPrepared, 1) == 0)
        {
            _ = Task.Run(static () => Json.Read<GameStatistics>(Json.Write(new GameStatistics())));
        }
    }
}
