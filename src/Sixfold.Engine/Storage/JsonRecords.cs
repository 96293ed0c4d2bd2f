using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Sixfold.Engine.Storage;

/// <summary>
/// JSON for plain records: public fields by name in declaration order, compact text, scene-object
/// references as {"instanceID":N} that read back as empty. Records are always written whole, so one
/// that lacks a member when read is a damaged one.
/// </summary>
/// <remarks>
/// The records' metadata comes from a source-generated context of the game's, so that no record type
/// is taken apart by reflection while the game starts. That context must include fields
/// (<c>[JsonSourceGenerationOptions(IncludeFields = true)]</c>); the save-file tests hold the format.
/// </remarks>
public sealed class JsonRecords
{
    private readonly JsonSerializerOptions options;

    public JsonRecords(IJsonTypeInfoResolver records)
    {
        ArgumentNullException.ThrowIfNull(records);
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            IgnoreReadOnlyProperties = true,
            IgnoreReadOnlyFields = true,
            NumberHandling = JsonNumberHandling.Strict,
            TypeInfoResolver = records.WithAddedModifier(EveryMemberRequired),
        };
        options.MakeReadOnly();
    }

    public string Write<T>(T record) => JsonSerializer.Serialize(record, TypeOf<T>());

    /// <summary>A store's content from a copy of the record that nothing changes any more; its text is <see cref="Write{T}"/>'s.</summary>
    public SaveContent Content<T>(T copy) => new JsonContent<T>(copy, TypeOf<T>());

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public T Read<T>(string text) =>
        JsonSerializer.Deserialize(text, TypeOf<T>()) ?? throw new JsonException("The text holds null instead of a record.");

    /// <summary>The record's metadata; a type the context does not know is a mistake in the code, not in a file.</summary>
    private JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));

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
}
