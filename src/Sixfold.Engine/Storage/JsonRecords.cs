using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sixfold.Engine.Storage;

/// <summary>
/// JSON for plain records: public fields by name in declaration order, compact text, scene-object
/// references as {"instanceID":N} that read back as empty.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        IgnoreReadOnlyProperties = true,
        IgnoreReadOnlyFields = true,
        NumberHandling = JsonNumberHandling.Strict,
        Converters = { new GameObjectReferenceConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null instead of a record.");
}
