using Sixfold.Engine.Storage;

namespace Sixfold.Engine.Tests.Support;

/// <summary>A temporary data folder with its file store, its end-of-frame save queue and what they reported.</summary>
internal sealed class StoreFolder : IDisposable
{
    private readonly TempFolder folder = new();

    public StoreFolder(bool inBackground = false)
    {
        Files = new FileStore(folder.Path);
        Saves = new SaveQueue(Files, Report, inBackground);
    }

    public string Path => folder.Path;

    public FileStore Files { get; }

    public SaveQueue Saves { get; }

    public List<string> Reports { get; } = [];

    public string File(string name) => folder.File(name);

    /// <summary>A settings store on this folder, as a new run would open it.</summary>
    public SettingsStore OpenSettings() => new(Saves, Report);

    public void Report(string notice, string? detail) => Reports.Add(detail is null ? notice : $"{notice} {detail}");

    public string[] Entries() => [.. Directory.GetFileSystemEntries(folder.Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        Saves.Drain();
        folder.Dispose();
    }
}
