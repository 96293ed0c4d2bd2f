using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>Consulted by the finish sequence; it changes nothing.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    public int freeCount;

    public void LevelCheck() => throw new NotImplementedException();
}
