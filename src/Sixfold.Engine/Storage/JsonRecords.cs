using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sixfold.Engine.Storage;

/// <summary>
/// JSON for plain records: public fields by name in declaration order, compact text, scene-object
/// references as {"instanceID":N} that read back as empty. Records are always written whole, so one
/// that lacks a member when read is a damaged one.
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { EveryMemberRequired } },
    };

    private static void EveryMemberRequired(JsonTypeInfo type)
    {
        if (type.Kind == JsonTypeInfoKind.Object)
        {
            foreach (var member in type.Properties)
            {
                member.IsRequired = true;
            }
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The text holds null instead of a record.");
}
