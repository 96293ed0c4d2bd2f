using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sixfold.Game.Scene;

/// <summary>
/// The JSON of the scene values, generated at build time: every start writes them into the session's
/// recording, and taking the groups apart by reflection there cost the start some 45 ms of processor time.
/// A file fills in the defaults rather than replacing them, so a record given in part keeps its other members.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
    WriteIndented = true)]
[JsonSerializable(typeof(SceneValues))]
internal sealed partial class SceneValuesJson : JsonSerializerContext;
