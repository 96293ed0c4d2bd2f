using System.Text.Json;

namespace Sixfold.Engine.Storage;

/// <summary>
/// Reads a store's file at start-up with its last good copy as the fallback. A damaged file (text that
/// does not parse or check, or a folder in its place) is moved aside, never overwritten, and the
/// player is told what was kept and what was restored.
/// </summary>
public static class StoredRecord
{
    /// <param name="label">How the player knows the store, for example "The save of the board".</param>
    /// <param name="parse">Turns the text into a record; throws (JSON or invalid data) when it is damaged.</param>
    public static Loaded<T> Read<T>(FileStore files, string name, string label, Func<string, T> parse, Action<string, string?> report)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(parse);
        ArgumentNullException.ThrowIfNull(report);

        var main = TryRead(files, name, parse, out var mainProblem);
        if (main is not null)
        {
            return new Loaded<T>(main, LoadSource.File);
        }

        var backupName = FileStore.BackupOf(name);
        var backup = TryRead(files, backupName, parse, out var backupProblem);
        var mainKept = mainProblem is null ? null : KeepAside(files, name);
        if (backup is not null)
        {
            var what = mainProblem is null ? "was missing" : $"was damaged ({mainProblem}) and is kept as {mainKept}";
            report($"{label} was restored from its last good copy.", $"{files.PathOf(name)} {what}.");
            return new Loaded<T>(backup, LoadSource.Backup);
        }

        if (mainProblem is null && backupProblem is null)
        {
            return new Loaded<T>(null, LoadSource.Missing);
        }

        var backupKept = backupProblem is null ? null : KeepAside(files, backupName);
        var kept = string.Join(" and ", new[] { mainKept, backupKept }.Where(path => path is not null));
        var problems = string.Join("; ", new[] { mainProblem, backupProblem }.Where(problem => problem is not null));
        report($"{label} was damaged beyond repair and starts afresh; the damaged file is kept aside.", $"{files.PathOf(name)}: {problems}; kept as {kept}.");
        return new Loaded<T>(null, LoadSource.Damaged);
    }

    /// <summary>The record in the file, or null with the problem named (null too when the file does not exist).</summary>
    private static T? TryRead<T>(FileStore files, string name, Func<string, T> parse, out string? problem)
        where T : class
    {
        problem = null;
        try
        {
            if (files.IsBlocked(name))
            {
                problem = "a folder stands where the file should be";
                return null;
            }

            var text = files.ReadAllText(name);
            return text is null ? null : parse(text);
        }
        catch (Exception error) when (IsDamage(error))
        {
            problem = error.Message;
            return null;
        }
    }

    /// <summary>What reading and parsing a damaged file can throw: bad JSON, bad UTF-8, failed checks, unreadable files.</summary>
    private static bool IsDamage(Exception error) =>
        error is JsonException or InvalidDataException or ArgumentException or FormatException or OverflowException
            or NotSupportedException or InvalidOperationException or IOException or UnauthorizedAccessException;

    private static string KeepAside(FileStore files, string name)
    {
        try
        {
            return files.SetAside(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"{files.PathOf(name)} (it could not be moved: {error.Message})";
        }
    }
}
