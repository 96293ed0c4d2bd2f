using Sixfold.Engine.Scene;
using Sixfold.Game.Core;

namespace Sixfold.Game.Moves;

/// <summary>Chooses a cell for a slot piece, records it there and flies it in; holds the speed of every flight.</summary>
public sealed class AutoPlacementSystem : MonoSingleton<AutoPlacementSystem>
{
    public float speedFactor;
    public bool isCheck;

    public void AutoPlacement(GameObject slotObject) => throw new NotImplementedException();
}
