using System.Collections;
using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Randomness;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Board;

/// <summary>A piece: its type, its cell and its collision volume.</summary>
public sealed class MultiplierObject : Behaviour
{
    private const int FlashCount = 8;
    private static readonly WaitForSeconds FlashWait = new(0.05f);

    public Collider multiplierCollider = null!;
    public int multiplierCount;
    public int tempMultiplierPosCountX = -1;
    public int tempMultiplierPosCountY = -1;
    public int multiplierPosCountX = -1;
    public int multiplierPosCountY = -1;
    public bool isGrid;

    /// <summary>Puts this piece into a random free cell with a random type; the caller makes sure a cell is free.</summary>
    public void StartMultiplierPlacement()
    {
        var board = MultiplierSystem.Instance!;
        var columns = board.multiplierStat.multiplierLists;
        do
        {
            tempMultiplierPosCountX = Rng.Range(0, MultiplierSystem.Size);
            tempMultiplierPosCountY = Rng.Range(0, MultiplierSystem.Size);
        }
        while (columns[tempMultiplierPosCountX].multiplierBool[tempMultiplierPosCountY]);

        var x = tempMultiplierPosCountX;
        var y = tempMultiplierPosCountY;
        multiplierCollider.Enabled = true;
        multiplierCount = RandomType();
        BoardCells.Put(board, this, x, y);
        GameObject.Position = board.PiecePosition(x, y);
        PieceTypeLook.Show(GameObject, multiplierCount);
        isGrid = true;
        ObjectFilledSystem.Instance!.CheckObject(GameObject);
        GameObject.LocalScale = Vector3.One;
        board.Saving.Save();
    }

    /// <summary>A new slot piece: its type is fixed first, then it flashes through random types and shows its own.</summary>
    public IEnumerator SLotObjectAdded()
    {
        multiplierCount = RandomType();
        GameObject.LocalScale = Vector3.One;
        multiplierCollider.Enabled = true;
        for (var i = 0; i < FlashCount; i++)
        {
            var flash = PieceTypeLook.Of(GameObject, RandomType());
            flash.SetActive(true);
            yield return FlashWait;
            flash.SetActive(false);
        }

        PieceTypeLook.Show(GameObject, multiplierCount);
    }

    private static int RandomType() => Rng.Range(0, ItemData.Instance!.field.ObjectTypeCount);
}
