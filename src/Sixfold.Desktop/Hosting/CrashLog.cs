using System.Globalization;

namespace Sixfold.Desktop;

/// <summary>Writes what an unhandled error left behind into the data folder, so a player can send it in.</summary>
internal static class CrashLog
{
    /// <summary>Writes the log and returns its path, or null when not even that could be written.</summary>
    public static string? Write(string dataFolder, Exception error)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(dataFolder, $"crash-{stamp}.log");
            var text = string.Create(CultureInfo.InvariantCulture, $"Sixfold crashed at {DateTime.UtcNow:u}{Environment.NewLine}{Environment.OSVersion}, .NET {Environment.Version}{Environment.NewLine}{Environment.NewLine}{error}{Environment.NewLine}");
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
