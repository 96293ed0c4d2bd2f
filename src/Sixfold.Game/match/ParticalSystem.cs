using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The burst shown where a piece of a type outside the contract is cleared.</summary>
public sealed class ParticalSystem : MonoSingleton<ParticalSystem>
{
    internal int _OPBombParticalCount;

    public void CallBombPartical(GameObject pos, int childCount) => throw new NotImplementedException();
}
