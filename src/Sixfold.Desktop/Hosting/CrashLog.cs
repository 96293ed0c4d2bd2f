using System.Globalization;
using System.Text;

namespace Sixfold.Desktop;

/// <summary>Writes what an unhandled error left behind into the data folder, so a player can send it in.</summary>
internal static class CrashLog
{
    /// <summary>
    /// Writes the log and returns its path, or null when it could not be written whole; then no log is
    /// left at all, since an empty or cut-off one (a full disk) would only mislead.
    /// </summary>
    public static string? Write(string dataFolder, Exception error)
    {
        string? created = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = FreePath(dataFolder);
            var text = string.Create(CultureInfo.InvariantCulture, $"Sixfold crashed at {DateTime.UtcNow:u}{Environment.NewLine}{Environment.OSVersion}, .NET {Environment.Version}{Environment.NewLine}{Environment.NewLine}{error}{Environment.NewLine}");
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
