using Sixfold.Engine;
using Sixfold.Engine.Storage;

namespace Sixfold.Game.Core;

/// <summary>
/// Reads a save file at start-up without letting a missing or damaged one stop the game: a damaged
/// file is moved aside and its last good copy read instead; only when neither can be read does the
/// record start from the scene's, and the player is told.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>
    /// The record, or null when the caller must start afresh. <paramref name="restored"/> is true when
    /// the record came from the last good copy, so that the file itself is written again.
    /// </summary>
    /// <param name="label">How the player knows the file, for example "The save of the board".</param>
    public static T? Read<T>(string name, string label, Func<string, T> parse, Func<T, string?> problemOf, out bool restored)
        where T : class
    {
        var world = World.Current;
        var loaded = StoredRecord.Read(DataFiles.Store, name, label, text => Checked(parse(text), problemOf), world.Report);
        if (loaded.Source == LoadSource.Missing)
        {
            world.Report($"{label} was missing and starts afresh.", DataFiles.Store.PathOf(name) + " is missing.");
        }

        restored = loaded.Source == LoadSource.Backup;
        return loaded.Value;
    }

    /// <summary>Whether a save file or its last good copy is there, damaged or not: then the game has run before.</summary>
    public static bool AnyExists(string name)
    {
        var store = DataFiles.Store;
        return store.Exists(name) || store.IsBlocked(name) || store.Exists(FileStore.BackupOf(name));
    }

    private static T Checked<T>(T record, Func<T, string?> problemOf) =>
        problemOf(record) is { } problem ? throw new InvalidDataException(problem) : record;
}
