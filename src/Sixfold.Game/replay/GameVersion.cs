using System.Reflection;

namespace Sixfold.Game.Replay;

/// <summary>The build of the game that is running; a session replays exactly only on the build that recorded it.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
