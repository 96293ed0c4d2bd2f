using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The burst shown where a piece of a type outside the contract is cleared.</summary>
public sealed class ParticalSystem : MonoSingleton<ParticalSystem>
{
    internal int _OPBombParticalCount;

    /// <summary>Shows the burst of piece type <paramref name="childCount"/> where <paramref name="pos"/> stands.</summary>
    public void CallBombPartical(GameObject pos, int childCount)
    {
        ArgumentNullException.ThrowIfNull(pos);
        ObjectPool.Instance!.GetPooledObjectAdd(_OPBombParticalCount + childCount, pos.Position);
    }
}
