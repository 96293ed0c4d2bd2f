using Sixfold.Engine.Storage;

namespace Sixfold.Engine.Replay;

/// <summary>The data folder's files as a session starts, kept in its recording and put back in an empty folder to replay it.</summary>
public static class DataFolderSnapshot
{
    /// <summary>The most a snapshot keeps in all, so that a folder full of other things does not slow every start.</summary>
    private const long MostBytes = 32L * 1024 * 1024;

    /// <summary>
    /// The files directly in the folder, by name, in a fixed order. Folders in it (the recordings) are
    /// not the game's; temporary files are removed at start anyway; a file too large for a recording
    /// is not one the game writes, and neither are the files past the snapshot's bound.
    /// </summary>
    public static IReadOnlyList<RecordedFile> Take(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var files = new List<RecordedFile>();
        var kept = 0L;
        if (!Directory.Exists(folder))
        {
            return files;
        }

        foreach (var path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            if (FileStore.IsTemporaryName(name) || !FileStore.IsPlainName(name) || files.Count == StartRecord.MostFiles)
            {
                continue;
            }

            try
            {
                var length = new FileInfo(path).Length;
                if (length <= StartRecord.LargestFile && kept + length <= MostBytes)
                {
                    files.Add(new RecordedFile(name, File.ReadAllBytes(path)));
                    kept += length;
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read is left out; the game could not have read it either.
            }
        }

        return files;
    }

    /// <summary>Writes the files into <paramref name="folder"/>, which must be empty or new, so that a replay never overwrites anything.</summary>
    public static void Restore(string folder, IReadOnlyList<RecordedFile> files)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(files);
        try
        {
            if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            {
                throw new RecordingException($"A session replays in an empty or new folder; '{folder}' has files in it.");
            }

            var store = new FileStore(folder);
            Directory.CreateDirectory(store.Root);
            foreach (var file in files)
            {
                using var stream = new FileStream(store.PathOf(file.Name), FileMode.CreateNew, FileAccess.Write);
                stream.Write(file.Content);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"The session's files could not be written into '{folder}': {error.Message}", error);
        }
    }
}
