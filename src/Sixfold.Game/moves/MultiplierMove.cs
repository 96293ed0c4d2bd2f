using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;

namespace Sixfold.Game.Moves;

/// <summary>The player's strokes on a piece: swap with a neighbour or move into an empty neighbour cell.</summary>
public sealed class MultiplierMove : Behaviour
{
    public bool touchStartedOnPlayer;
    public Touch touchFeyz;
    public MultiplierObject multiplierObject = null!;
    public Vector2 firstTouch;
    public int mainx;
    public int mainy;
    public int changex;
    public int changey;
    public bool isFree;
}
