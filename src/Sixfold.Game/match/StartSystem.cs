using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>Star flights from the board to the money display, which pay for contract clears.</summary>
public sealed class StartSystem : MonoSingleton<StartSystem>
{
    internal int _OPStarCount;
    internal GameObject _startPos = null!;
    internal GameObject _finishPos = null!;
    internal GameObject _parent = null!;

    public IEnumerator StarTime(int chidCount) => throw new NotImplementedException();
}
