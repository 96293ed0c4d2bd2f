using System.Text.Json;
using Sixfold.Engine;
using Sixfold.Engine.Storage;

namespace Sixfold.Game.Core;

/// <summary>
/// Reads a save file at start-up without letting a missing or damaged one stop the game: such a file
/// yields no record, a damaged one is moved aside so that nothing is lost, and the player is told once.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>The record, or null when the file is missing or damaged and the caller must start afresh.</summary>
    public static T? Read<T>(string name, Func<T> read, Func<T, string?> problemOf)
        where T : class
    {
        var store = DataFiles.Store;
        if (!store.Exists(name))
        {
            World.Current.Report($"The save file {store.PathOf(name)} is missing; it is written afresh from the starting values.");
            return null;
        }

        T record;
        try
        {
            record = read();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            SetAside(name, error.Message);
            return null;
        }

        var problem = problemOf(record);
        if (problem is null)
        {
            return record;
        }

        SetAside(name, problem);
        return null;
    }

    private static void SetAside(string name, string problem)
    {
        var store = DataFiles.Store;
        string kept;
        try
        {
            kept = "it was kept as " + store.SetAside(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            kept = "it could not be moved aside (" + error.Message + ") and is overwritten";
        }

        World.Current.Report($"The save file {store.PathOf(name)} is damaged ({problem}); {kept}, and the game starts from the starting values.");
    }
}
