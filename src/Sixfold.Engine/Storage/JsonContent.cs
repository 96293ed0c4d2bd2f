using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Sixfold.Engine.Storage;

/// <summary>
/// A record's JSON, from a copy of the record that no one changes after the frame took it: the bytes
/// of the text that <see cref="JsonSerializer.Serialize{TValue}(TValue, JsonTypeInfo{TValue})"/> makes.
/// </summary>
internal sealed class JsonContent<T>(T copy, JsonTypeInfo<T> type) : SaveContent
{
    // A JSON writer a thread, pointed at each output in turn: the frame thread and the writer thread
    // may make the bytes of the same content at once.
    [ThreadStatic]
    private static Utf8JsonWriter? json;

    [ThreadStatic]
    private static JsonSerializerOptions? jsonOptions;

    public override void WriteTo(IBufferWriter<byte> bytes)
    {
        var writer = json;
        if (writer is null || !ReferenceEquals(jsonOptions, type.Options))
        {
            writer = new Utf8JsonWriter(bytes, WriterOptions(type.Options));
            (json, jsonOptions) = (writer, type.Options);
        }
        else
        {
            writer.Reset(bytes);
        }

        JsonSerializer.Serialize(writer, copy, type);
        writer.Flush();
    }

    // The writer the serialiser sets up for a text of its own.
    private static JsonWriterOptions WriterOptions(JsonSerializerOptions options) => new()
    {
        Encoder = options.Encoder,
        Indented = options.WriteIndented,
        IndentCharacter = options.IndentCharacter,
        IndentSize = options.IndentSize,
        NewLine = options.NewLine,
        MaxDepth = options.MaxDepth,
        SkipValidation = true,
    };
}
