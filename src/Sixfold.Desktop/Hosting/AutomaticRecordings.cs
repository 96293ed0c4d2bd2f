using System.Globalization;

namespace Sixfold.Desktop;

/// <summary>
/// The recordings the game makes of every session, in the data folder's "recordings" folder: each of
/// bounded size, the last few kept, and the recording of a session that crashed kept beside its crash
/// log's name, so that it can be replayed to the frame where it stopped.
/// </summary>
internal static class AutomaticRecordings
{
    public const string FolderName = "recordings";

    /// <summary>The size at which a session's recording stops: hours of play.</summary>
    public const long LargestSession = 8L * 1024 * 1024;

    /// <summary>How many recordings of sessions (and, apart, of crashes) are kept, the newest.</summary>
    public const int Kept = 5;

    public const string Extension = ".sixrec";

    private const string SessionPrefix = "session-";

    private const string CrashPrefix = "crash-";

    /// <summary>A path for a new session's recording; the oldest ones are removed to make room.</summary>
    public static string NewSession(string dataFolder, DateTime startTime)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(folder);
        RemoveOldest(folder, SessionPrefix, Kept - 1);
        return FreePath(folder, SessionPrefix + startTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Keeps a crashed session's recording under its crash log's name (crash-STAMP, which the log
    /// gives), out of the
    /// sessions' turn; returns where it is now. A recording elsewhere (--record) stays where it is.
    /// </summary>
    public static string KeepForCrash(string recording, string dataFolder, string crashLog)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        if (!string.Equals(Path.GetDirectoryName(Path.GetFullPath(recording)), Path.GetFullPath(folder), StringComparison.Ordinal))
        {
            return recording;
        }

        RemoveOldest(folder, CrashPrefix, Kept - 1);
        var kept = FreePath(folder, Path.GetFileNameWithoutExtension(crashLog));
        File.Move(recording, kept);
        return kept;
    }

    private static string FreePath(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + Extension);
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{i}{Extension}"));
        }

        return path;
    }

    /// <summary>Removes the oldest recordings named with the prefix until <paramref name="keep"/> are left; their names sort by time.</summary>
    private static void RemoveOldest(string folder, string prefix, int keep)
    {
        var recordings = Directory.GetFiles(folder, prefix + "*" + Extension);
        Array.Sort(recordings, StringComparer.Ordinal);
        for (var i = 0; i < recordings.Length - keep; i++)
        {
            try
            {
                File.Delete(recordings[i]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // One kept too many is no harm; the next start tries again.
            }
        }
    }
}
