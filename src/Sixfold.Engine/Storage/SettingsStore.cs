using System.Text.Json;

namespace Sixfold.Engine.Storage;

/// <summary>
/// 32-bit integers under string keys, kept in a small JSON file in the data folder and written at
/// every change. A damaged file is set aside and the store starts empty.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly FileStore files;
    private readonly Dictionary<string, int> values;

    public SettingsStore(FileStore files, Action<string>? report = null)
    {
        ArgumentNullException.ThrowIfNull(files);
        this.files = files;
        values = Load(files, report ?? Console.Error.WriteLine);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) ? value : fallback;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        files.WriteAllText(FileName, JsonSerializer.Serialize(values));
    }

    private static Dictionary<string, int> Load(FileStore files, Action<string> report)
    {
        string? text;
        try
        {
            text = files.ReadAllText(FileName);
        }
        catch (IOException error)
        {
            report($"The settings file could not be read ({error.Message}); starting with default settings.");
            return [];
        }

        if (text is null)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            var aside = files.SetAside(FileName);
            report($"The settings file was damaged ({error.Message}); it was kept as {aside} and default settings are used.");
            return [];
        }
    }
}
