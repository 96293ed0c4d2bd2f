using System.Text.Json.Serialization;

namespace Sixfold.Engine.Storage;

/// <summary>The settings file's JSON, generated at build time: the store is read before the first frame.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class SettingsJson : JsonSerializerContext;
