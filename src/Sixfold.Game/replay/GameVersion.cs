using System.Reflection;

namespace Sixfold.Game.Replay;

/// <summary>The game's version, set once for every project in Directory.Build.props; a session replays exactly only on the version that recorded it.</summary>
public static class GameVersion
{
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
