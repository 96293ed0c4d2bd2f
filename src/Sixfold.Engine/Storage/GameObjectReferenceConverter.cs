using System.Text.Json;
using System.Text.Json.Serialization;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Storage;

/// <summary>
/// Writes a scene-object reference as {"instanceID":N} (0 for none). Identity numbers mean nothing
/// in another run, so a reference always reads back as empty. <see cref="GameObject"/> names it, so
/// every record that holds a reference, source-generated or not, writes it this way.
/// </summary>
public sealed class GameObjectReferenceConverter : JsonConverter<GameObject?>
{
    public override bool HandleNull => true;

    public override GameObject? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.Null))
        {
            throw new JsonException("A scene-object reference must be an object.");
        }

        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, GameObject? value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("instanceID", value?.InstanceId ?? 0);
        writer.WriteEndObject();
    }
}
