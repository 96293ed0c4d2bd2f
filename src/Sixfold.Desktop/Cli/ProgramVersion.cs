using Sixfold.Game.Replay;

namespace Sixfold.Desktop;

/// <summary>The game's version, set once for every project in Directory.Build.props.</summary>
internal static class ProgramVersion
{
    public static string Text => GameVersion.Current;
}
