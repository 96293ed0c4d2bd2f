using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The level end: freezes play when the contract is complete and opens the win screen.</summary>
public sealed class FinishSystem : MonoSingleton<FinishSystem>
{
    public int freCount;

    public void FinishCheck() => throw new NotImplementedException();
}
