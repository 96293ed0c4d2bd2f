using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>Consulted by the finish sequence; it changes nothing.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    public int freeCount;

    /// <summary>
    /// The finish sequence's hook for rules that depend on the level reached. Every level plays by
    /// the same rules, so there is nothing to change here.
    /// </summary>
    public void LevelCheck()
    {
    }
}
