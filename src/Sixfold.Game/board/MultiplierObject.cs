using System.Collections;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Board;

/// <summary>A piece: its type, its cell and its collision volume.</summary>
public sealed class MultiplierObject : Behaviour
{
    public Collider multiplierCollider = null!;
    public int multiplierCount;
    public int tempMultiplierPosCountX = -1;
    public int tempMultiplierPosCountY = -1;
    public int multiplierPosCountX = -1;
    public int multiplierPosCountY = -1;
    public bool isGrid;

    public void StartMultiplierPlacement() => throw new NotImplementedException();

    public IEnumerator SLotObjectAdded() => throw new NotImplementedException();
}
