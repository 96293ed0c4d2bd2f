namespace Sixfold.Engine.CommandLine;

/// <summary>
/// Checks, before a program starts its work, that the places the command line names for writing can take what
/// the game writes there: a folder must be a folder (or one that can be made) in which files can be
/// made, a picture must go into a folder that is there. A full disk passes: the game lives with writes
/// that fail, and space may come free while it runs.
/// </summary>
public static class WritablePaths
{
    // The errors of a full disk or quota: ENOSPC and EDQUOT, and on Windows ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL.
    private static readonly int[] DiskFull = [28, 122, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>A folder the game keeps files in; it is made later if it is not there yet.</summary>
    public static void RequireFolder(string option, string path)
    {
        var full = Path.GetFullPath(path);
        if (File.Exists(full))
        {
            throw new CommandLineException($"The option '{option}' needs a folder, but '{path}' is a file.");
        }

        // Where the folder is, or where it would be made.
        var existing = full;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing))
            {
                throw new CommandLineException($"The option '{option}' needs a folder, but '{path}' would be inside the file '{existing}'.");
            }

            existing = Path.GetDirectoryName(existing) ?? throw new CommandLineException($"The option '{option}' names a folder on a drive that is not there: '{path}'.");
        }

        if (CannotWrite(existing) is { } reason)
        {
            throw new CommandLineException($"The option '{option}' needs a folder the game can write in, but '{existing}' cannot be written: {reason}");
        }
    }

    /// <summary>A file the game writes once, into a folder that must be there already.</summary>
    public static void RequireFile(string option, string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            throw new CommandLineException($"The option '{option}' needs a file name, but '{path}' is a folder.");
        }

        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder))
        {
            throw new CommandLineException($"The option '{option}' needs a file in a folder that is there, but '{folder ?? path}' is not a folder.");
        }

        if (CannotWrite(folder) is { } reason)
        {
            throw new CommandLineException($"The option '{option}' needs a file in a folder the game can write in, but '{folder}' cannot be written: {reason}");
        }
    }

    /// <summary>Why no file can be made in <paramref name="folder"/>, found by making and removing an empty one; null when one can.</summary>
    private static string? CannotWrite(string folder)
    {
        var probe = Path.Combine(folder, $".sixfold-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }

            File.Delete(probe);
            return null;
        }
        catch (IOException error) when (Array.IndexOf(DiskFull, error.HResult) >= 0)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "its permissions do not allow it.";
        }
        catch (IOException error)
        {
            // The system's reason, without the name of the test file that it appends.
            var named = error.Message.IndexOf(" : '", StringComparison.Ordinal);
            return (named < 0 ? error.Message : error.Message[..named]) + ".";
        }
    }
}
