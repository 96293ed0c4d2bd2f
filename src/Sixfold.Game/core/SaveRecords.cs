using Sixfold.Engine.Storage;

namespace Sixfold.Game.Core;

/// <summary>How the save files write and read their records.</summary>
internal static class SaveRecords
{
    public static JsonRecords Json { get; } = new(SaveRecordsJson.Default);
}
