using System.Text.Json.Serialization;

namespace Sixfold.Desktop;

/// <summary>
/// The JSON of the window's own small files, generated at build time: both are read before the first
/// frame, where taking their types apart by reflection cost tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
[JsonSerializable(typeof(FontPaths))]
internal sealed partial class DesktopJson : JsonSerializerContext;
