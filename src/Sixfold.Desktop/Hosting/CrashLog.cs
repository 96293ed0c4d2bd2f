using System.Globalization;
using System.Text;
using Sixfold.Engine.Replay;

namespace Sixfold.Desktop;

/// <summary>Writes what an unhandled error left behind into the data folder, so a player can send it in.</summary>
internal static class CrashLog
{
    /// <summary>
    /// Writes the log and returns its path, or null when it could not be written whole; then no log is
    /// left at all, since an empty or cut-off one (a full disk) would only mislead. The session's
    /// recording, if there is one, is closed and named in the log with the frame it stopped at.
    /// </summary>
    public static string? Write(string dataFolder, Exception error, SessionRecorder? recording = null)
    {
        string? created = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = FreePath(dataFolder);
            var text = string.Create(CultureInfo.InvariantCulture, $"Sixfold crashed at {DateTime.UtcNow:u}{Environment.NewLine}{Environment.OSVersion}, .NET {Environment.Version}{Environment.NewLine}{Replay(recording, dataFolder, path)}{Environment.NewLine}{error}{Environment.NewLine}");
            using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = path;
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            return path;
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            Remove(created);
            return null;
        }
    }

    /// <summary>The lines that name the recording of the session, kept under the log's name; empty when there is none.</summary>
    private static string Replay(SessionRecorder? recording, string dataFolder, string logPath)
    {
        if (recording is null)
        {
            return string.Empty;
        }

        var reached = recording.Recording ? "where the game stopped" : "where the recording had stopped before the crash";
        recording.Dispose();
        var kept = recording.Path;
        try
        {
            kept = AutomaticRecordings.KeepForCrash(recording.Path, dataFolder, logPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It stays under its own name, which the log gives.
        }

        return string.Create(CultureInfo.InvariantCulture, $"The session is recorded in {kept} up to frame {recording.Frames}, {reached}; Sixfold --replay \"{kept}\" plays it again.{Environment.NewLine}");
    }

    /// <summary>A log name not taken yet, so that two crashes in one second keep both logs.</summary>
    private static string FreePath(string dataFolder)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(dataFolder, $"crash-{stamp}.log");
        for (var i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(dataFolder, $"crash-{stamp}-{i}.log");
        }

        return path;
    }

    private static void Remove(string? path)
    {
        try
        {
            if (path is not null)
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done on a disk that refuses even this; the message says the log was not written.
        }
    }
}
