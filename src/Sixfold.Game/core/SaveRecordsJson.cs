using System.Text.Json.Serialization;
using Sixfold.Game.Board;

namespace Sixfold.Game.Core;

/// <summary>
/// The JSON of the save files' records, generated at build time: both files are read before the
/// first frame, and taking the record types apart by reflection there made the start slow.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(ItemData.Field))]
[JsonSerializable(typeof(MultiplierSystem.MultiplierStat))]
[JsonSerializable(typeof(GameStatistics))]
internal sealed partial class SaveRecordsJson : JsonSerializerContext;
