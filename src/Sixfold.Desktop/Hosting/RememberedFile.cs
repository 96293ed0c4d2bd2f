using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sixfold.Engine.Storage;

namespace Sixfold.Desktop;

/// <summary>
/// One of the window's own small JSON files in the data folder, which only save the next start some
/// work. A damaged file reads as none, as all it costs is a default; a value the file already holds is
/// not written again, so a start that changes nothing writes nothing.
/// </summary>
internal sealed class RememberedFile<T>(string dataFolder, string name, JsonTypeInfo<T> type, string label)
    where T : class
{
    private readonly FileStore files = new(dataFolder);

    /// <summary>The remembered value, or null when there is none or the file cannot be read.</summary>
    public T? Read()
    {
        try
        {
            var text = files.ReadAllText(name);
            return text is null ? null : JsonSerializer.Deserialize(text, type);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            // Not JSON, not even UTF-8, or not readable at all.
            return null;
        }
    }

    /// <summary>Remembers <paramref name="value"/> unless the file holds it already; a failed write is only reported.</summary>
    public void Write(T value)
    {
        var text = JsonSerializer.Serialize(value, type);
        try
        {
            if (!Holds(text))
            {
                files.WriteAllText(name, text);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{label} could not be remembered: {error.Message}");
        }
    }

    private bool Holds(string text)
    {
        try
        {
            return files.ReadAllText(name) == text;
        }
        catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
