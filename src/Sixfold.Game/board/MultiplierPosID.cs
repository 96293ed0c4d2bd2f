/*
 * Copies a cell's address into the temporary position of a piece that enters its trigger, leaving
 * the board record untouched.
 */
using Sixfold.Engine.Physics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Board;

/// <summary>A board cell: its address, and the trigger that notes which piece entered it.</summary>
public sealed class MultiplierPosID : Behaviour
{
    public const string PieceTag = "Multiplier";

    /// <summary>
    /// GridPlacement indexes a 6 × 6 array with this pair, so each must be 0 to 5.
    /// </summary>
    public int posCountX;
    public int posCountY;

    protected override void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.Tag != PieceTag || MultiplierSystem.Instance!.changeTime)
        {
            return;
        }

        var piece = other.GameObject.GetComponent<MultiplierObject>();
        if (piece is not null)
        {
            // Overwrites the earlier note, so the last cell entered counts.
            piece.tempMultiplierPosCountX = posCountX;
            piece.tempMultiplierPosCountY = posCountY;
        }
    }
}
