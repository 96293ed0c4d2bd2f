namespace Sixfold.Engine.Replay;

/// <summary>What a session starts from, besides its input: the build that played it, its seed, start time, scene values and files.</summary>
/// <param name="GameVersion">The game's version; a replay needs the same one.</param>
/// <param name="StartTime">The wall-clock time the engine was given (UTC).</param>
/// <param name="SceneValues">The scene values the session ran with, as the game writes them.</param>
/// <param name="Files">The data folder's files before the world read any.</param>
public sealed record SessionStart(string GameVersion, int Seed, DateTime StartTime, string SceneValues, IReadOnlyList<RecordedFile> Files);
