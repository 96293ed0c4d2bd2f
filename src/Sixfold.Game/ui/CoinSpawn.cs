using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>A shower of coins that falls and then gathers at a target.</summary>
public sealed class CoinSpawn : MonoSingleton<CoinSpawn>
{
    internal int _OPCoinCount;

    public void Spawn(GameObject pos, GameObject Finish) => throw new NotImplementedException();
}
