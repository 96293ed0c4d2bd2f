using System.Buffers;
using System.Globalization;
using System.Text;

namespace Sixfold.Engine.Storage;

/// <summary>
/// Whole-file text in the data folder. Every write goes to a temporary file in the same folder, is
/// flushed to disk and then renamed over the old file, so a crash leaves the old or the new file whole;
/// the file it replaces stays beside it as NAME.bak, the last good copy to fall back on.
/// </summary>
public sealed class FileStore
{
    public const string BackupSuffix = ".bak";

    private const string TemporarySuffix = ".tmp";

    private static readonly char[] Unsafe = ['/', '\\', ':', .. Path.GetInvalidFileNameChars()];

    /// <summary>The stores' encoding: no mark before the text, and a broken byte is an error, not a guess.</summary>
    internal static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Contents handed to the background writer and not yet on disk, by path. A read sees them as the
    // file they are about to become: a new scene reads the files the old one saved at its last frame,
    // and must not find them as they were before, nor wait for the disk.
    private readonly Dictionary<string, SaveContent> inFlight = [];

    private readonly string asideStamp;

    /// <param name="started">When the game started; files set aside are stamped with it, so that a replayed session names them alike.</param>
    public FileStore(string root, DateTime? started = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
        asideStamp = (started ?? DateTime.UtcNow).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
    }

    public string Root { get; }

    /// <summary>The full path of a file directly in the data folder; names with folders in them are refused.</summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var bare = name.TrimStart('/', '\\');
        if (!IsPlainName(bare))
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }

        return Path.Combine(Root, bare);
    }

    /// <summary>Whether a name stays directly in the folder on every platform: no separator of any, no drive mark, no "." or "..", nothing a path could turn into a root.</summary>
    public static bool IsPlainName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Length > 0
            && name.AsSpan().IndexOfAny(Unsafe) < 0
            && name == Path.GetFileName(name)
            && name is not ("." or "..");
    }

    /// <summary>Whether a name is one of the temporary files that writes go to before their rename.</summary>
    public static bool IsTemporaryName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.StartsWith('.') && name.EndsWith(TemporarySuffix, StringComparison.Ordinal);
    }

    /// <summary>The name of a file's last good copy.</summary>
    public static string BackupOf(string name) => name + BackupSuffix;

    public bool Exists(string name)
    {
        var path = PathOf(name);
        return InFlight(path) is not null || File.Exists(path);
    }

    /// <summary>Whether something other than a file (a folder, say) stands where the file should be.</summary>
    public bool IsBlocked(string name)
    {
        // The write under way sets a folder in the way aside.
        var path = PathOf(name);
        return InFlight(path) is null && Directory.Exists(path);
    }

    /// <summary>The file's text, or null when it does not exist; text that is not UTF-8 throws.</summary>
    public string? ReadAllText(string name)
    {
        var path = PathOf(name);
        return InFlight(path)?.Text() ?? (File.Exists(path) ? File.ReadAllText(path, Utf8) : null);
    }

    /// <summary>The background writer took <paramref name="content"/> for the file at <paramref name="path"/>: reads see it from now on.</summary>
    internal void WriteBegins(string path, SaveContent content)
    {
        lock (inFlight)
        {
            inFlight[path] = content;
        }
    }

    /// <summary>The write of <paramref name="content"/> ended (or failed): reads go to the disk again, unless a newer content waits.</summary>
    internal void WriteEnded(string path, SaveContent content)
    {
        lock (inFlight)
        {
            if (inFlight.TryGetValue(path, out var waiting) && ReferenceEquals(waiting, content))
            {
                inFlight.Remove(path);
            }
        }
    }

    /// <summary>
    /// Replaces the file whole. When the write fails (disk full, read-only, no access) the old file is
    /// left as it was, the temporary file is removed and the error is thrown.
    /// </summary>
    public void WriteAllText(string name, string text) => Replace(name, Utf8.GetBytes(text));

    /// <summary>Replaces the file whole with <paramref name="content"/>, its bytes made in <paramref name="scratch"/>; fails as <see cref="WriteAllText"/> does.</summary>
    internal void Write(string name, SaveContent content, ArrayBufferWriter<byte> scratch)
    {
        scratch.ResetWrittenCount();
        content.WriteTo(scratch);
        Replace(name, scratch.WrittenSpan);
    }

    private void Replace(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        var temporary = TemporaryPathOf(path);
        try
        {
            Directory.CreateDirectory(Root);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (Directory.Exists(path))
            {
                SetAside(name);
            }

            // The old file becomes the last good copy by a link, so the file itself is never missing.
            if (File.Exists(path))
            {
                File.Replace(temporary, path, PathOf(BackupOf(name)), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    private SaveContent? InFlight(string path)
    {
        lock (inFlight)
        {
            return inFlight.Count == 0 ? null : inFlight.GetValueOrDefault(path);
        }
    }

    /// <summary>Where a write of the file at <paramref name="path"/> goes before it is renamed over it.</summary>
    internal static string TemporaryPathOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Environment.ProcessId}{TemporarySuffix}");

    /// <summary>
    /// Moves a damaged file (or a folder standing where the file should be) aside under a new name with
    /// the game's start time, so that nothing is lost, and returns the new path.
    /// </summary>
    public string SetAside(string name)
    {
        var path = PathOf(name);
        var aside = $"{path}.damaged-{asideStamp}";
        for (var i = 2; Path.Exists(aside); i++)
        {
            aside = $"{path}.damaged-{asideStamp}-{i}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>
    /// Removes the temporary files that writes of earlier runs left behind when they were cut short;
    /// those of a game still running on this folder are left alone. Returns how many were removed.
    /// </summary>
    public int RemoveStaleTemporaryFiles()
    {
        if (!Directory.Exists(Root))
        {
            return 0;
        }

        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(Root, "." + "*" + TemporarySuffix))
            {
                if (WriterOf(Path.GetFileName(path)) is { } process && !IsRunning(process))
                {
                    removed += TryDelete(path) ? 1 : 0;
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing we could remove either.
        }

        return removed;
    }

    /// <summary>The process id in a temporary file's name ".NAME.PID.tmp", or null for any other file.</summary>
    private static int? WriterOf(string fileName)
    {
        var stem = fileName[..^TemporarySuffix.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var process) ? process : null;
    }

    private static bool IsRunning(int process)
    {
        if (process == Environment.ProcessId)
        {
            return true;
        }

        try
        {
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
