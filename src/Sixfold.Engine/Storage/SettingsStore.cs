using System.Text.Json;

namespace Sixfold.Engine.Storage;

/// <summary>
/// 32-bit integers under string keys, kept in a small JSON file in the data folder and written at the
/// end of a frame in which one changed. A damaged file is set aside and its last good copy read instead.
/// Keys are never removed, so a file that lacks a key its last good copy holds is a damaged one too.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>The settings are written before the save files of the same frame.</summary>
    public const int WriteRank = 0;

    private readonly SaveQueue saves;
    private readonly Dictionary<string, int> values;
    private readonly Func<SaveContent> text;

    public SettingsStore(SaveQueue saves, Action<string, string?> report)
    {
        ArgumentNullException.ThrowIfNull(saves);
        this.saves = saves;
        var olderKeys = KeysOfBackup(saves.Files);
        var loaded = StoredRecord.Read(saves.Files, FileName, "The save of money, level and switches", file => Parse(file, olderKeys), report);
        Source = loaded.Source;
        values = loaded.Value ?? [];

        // A copy keeps the order of the keys, and so the text.
        text = () => new JsonContent<Dictionary<string, int>>(new Dictionary<string, int>(values), SettingsJson.Default.DictionaryStringInt32);
        if (Source == LoadSource.Backup)
        {
            saves.Mark(FileName, text, WriteRank);
        }
    }

    /// <summary>Where the values came from: a store that was damaged beyond repair starts empty.</summary>
    public LoadSource Source { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        saves.Mark(FileName, text, WriteRank);
    }

    private static Dictionary<string, int> Parse(string text, IEnumerable<string> olderKeys)
    {
        var values = JsonSerializer.Deserialize(text, SettingsJson.Default.DictionaryStringInt32) ?? throw new JsonException("The file holds null.");
        foreach (var key in olderKeys)
        {
            if (!values.ContainsKey(key))
            {
                throw new InvalidDataException($"it has no \"{key}\", which its last good copy has");
            }
        }

        return values;
    }

    /// <summary>The keys of the last good copy, or none when it is missing or unreadable.</summary>
    private static IEnumerable<string> KeysOfBackup(FileStore files)
    {
        try
        {
            var text = files.ReadAllText(FileStore.BackupOf(FileName));
            return text is null ? [] : Parse(text, []).Keys;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
