using Sixfold.Engine;
using Sixfold.Engine.Storage;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Core;

/// <summary>
/// The statistics of one run: read from "Statistics.json" once, at the first use of the run, and kept
/// in memory across scene loads (a load would otherwise read the file before the last scene's count
/// is written). Every change is written at the end of its frame through the save queue.
/// </summary>
internal sealed class StatisticsFile
{
    public const string FileName = "/Statistics.json";

    // After the board and the settings: a cut between the writes of one frame then loses a count,
    // and never leaves one that a resumed game would make again.
    private const int WriteRank = SettingsStore.WriteRank + 2;

    private readonly Func<SaveContent> content;

    public StatisticsFile()
    {
        Record = Read() ?? new GameStatistics();
        content = () => SaveRecords.Json.Content(Record.Copy());
    }

    public GameStatistics Record { get; }

    /// <summary>Pieces cleared by type whose clear has settled but is not yet in a saved board.</summary>
    public int[] PendingCleared { get; } = new int[PieceLooks.Count];

    public void Save() => DataFiles.Saves.Mark(FileName, content, WriteRank);

    /// <summary>The record in the file or its last good copy; a game that never counted anything yet has neither, and says nothing of it.</summary>
    private static GameStatistics? Read() =>
        StoredRecord.Read(DataFiles.Store, FileName, "The record of your statistics", Checked, World.Current.Report).Value;

    private static GameStatistics Checked(string text)
    {
        var record = SaveRecords.Json.Read<GameStatistics>(text);
        return record.Problem(PieceLooks.Count) is { } problem ? throw new InvalidDataException(problem) : record;
    }
}
