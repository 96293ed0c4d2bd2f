using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Board;

/// <summary>A board cell: its address, and the trigger that notes which piece entered it.</summary>
public sealed class MultiplierPosID : Behaviour
{
    public int posCountX;
    public int posCountY;

    protected override void OnTriggerEnter(Collider other) => throw new NotImplementedException();
}
