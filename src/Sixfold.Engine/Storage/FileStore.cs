using System.Text;

namespace Sixfold.Engine.Storage;

/// <summary>
/// Whole-file text in the data folder. Every write goes to a temporary file in the same folder, is
/// flushed to disk and then renamed over the old file, so a crash leaves the old or the new file whole.
/// </summary>
public sealed class FileStore
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public FileStore(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The full path of a file directly in the data folder; names with folders in them are refused.</summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var bare = name.TrimStart('/', '\\');

        // Both separators are refused on every platform, so a name that is safe here is safe on Windows too.
        if (bare.Length == 0 || bare.AsSpan().IndexOfAny('/', '\\') >= 0 || bare != Path.GetFileName(bare) || bare is "." or "..")
        {
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        }

        return Path.Combine(Root, bare);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's text, or null when it does not exist.</summary>
    public string? ReadAllText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
    }

    public void WriteAllText(string name, string text)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Root);
        var temporary = TemporaryPathOf(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Where a write of the file at <paramref name="path"/> goes before it is renamed over it.</summary>
    internal static string TemporaryPathOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");

    /// <summary>
    /// Moves a damaged file aside under a new name with a time stamp, so that nothing is lost, and
    /// returns the new name.
    /// </summary>
    public string SetAside(string name)
    {
        var path = PathOf(name);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var i = 2; File.Exists(aside); i++)
        {
            aside = $"{path}.damaged-{stamp}-{i}";
        }

        File.Move(path, aside);
        return aside;
    }
}
