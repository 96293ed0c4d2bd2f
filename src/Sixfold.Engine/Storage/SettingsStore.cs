using System.Text.Json;

namespace Sixfold.Engine.Storage;

/// <summary>
/// 32-bit integers under string keys, kept in a small JSON file in the data folder and written at the
/// end of a frame in which one changed. A damaged file is set aside and its last good copy read instead.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>The settings are written before the save files of the same frame.</summary>
    public const int WriteRank = 0;

    private readonly SaveQueue saves;
    private readonly Dictionary<string, int> values;
    private readonly Func<string> text;

    public SettingsStore(SaveQueue saves, Action<string, string?> report)
    {
        ArgumentNullException.ThrowIfNull(saves);
        this.saves = saves;
        text = () => JsonSerializer.Serialize(values);
        var loaded = StoredRecord.Read(saves.Files, FileName, "The settings file", Parse, report);
        Source = loaded.Source;
        values = loaded.Value ?? [];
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

    private static Dictionary<string, int> Parse(string text) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? throw new JsonException("The file holds null.");
}
