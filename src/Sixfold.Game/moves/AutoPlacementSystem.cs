using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Moves;

/// <summary>Chooses a cell for a slot piece, records it there and flies it in; holds the speed of every flight.</summary>
public sealed class AutoPlacementSystem : MonoSingleton<AutoPlacementSystem>
{
    public float speedFactor;
    public bool isCheck;

    /// <summary>
    /// Puts a slot piece where it completes a group, else next to a piece of its type, else in the
    /// first free cell; with the board full it goes back to the pool.
    /// </summary>
    public void AutoPlacement(GameObject slotObject)
    {
        ArgumentNullException.ThrowIfNull(slotObject);
        var multiplierSystem = MultiplierSystem.Instance!;
        var multiplierObject = slotObject.GetComponent<MultiplierObject>()!;
        var columns = multiplierSystem.multiplierStat.multiplierLists;
        var type = multiplierObject.multiplierCount;
        var freeCountX = -1;
        var freeCountY = -1;

        // One set of lists for every candidate of this call: a candidate's count includes the
        // entries left by the candidates before it.
        var multipliers = new List<GameObject>();
        var multipliersVertical = new List<GameObject>();
        var multipliersHorizontal = new List<GameObject>();

        for (var x = 0; x < MultiplierSystem.Size && !isCheck; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (BoardCells.HoldsType(columns[x], y, type)
                    && CheckObject(columns[x].multiplierGO[y]!, multipliers, multipliersVertical, multipliersHorizontal, ref freeCountX, ref freeCountY)
                    && freeCountX != -1)
                {
                    firstChose(multiplierSystem, multiplierObject, slotObject, freeCountX, freeCountY);
                    break;
                }
            }
        }

        if (isCheck)
        {
            isCheck = false;
            return;
        }

        for (var x = 0; x < MultiplierSystem.Size && !isCheck; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (BoardCells.HoldsType(columns[x], y, type) && CheckSoloObject(columns[x].multiplierGO[y]!, ref freeCountX, ref freeCountY))
                {
                    SecondChose(multiplierSystem, multiplierObject, slotObject, freeCountX, freeCountY);
                    break;
                }
            }
        }

        if (isCheck)
        {
            isCheck = false;
            return;
        }

        for (var x = 0; x < MultiplierSystem.Size && !isCheck; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (!columns[x].multiplierBool[y])
                {
                    ThridChose(multiplierSystem, multiplierObject, slotObject, x, y);
                    break;
                }
            }
        }

        if (!isCheck)
        {
            multiplierSystem.ObjectBackAdded(slotObject);
        }

        isCheck = false;
    }

    /// <summary>
    /// The first-choice test of one board piece: true when a free cell at an end of its run along x
    /// or along y would complete a group, with that cell as the candidate (which may be none).
    /// </summary>
    private static bool CheckObject(
        GameObject obj,
        List<GameObject> multipliers,
        List<GameObject> multipliersVertical,
        List<GameObject> multipliersHorizontal,
        ref int freeCountX,
        ref int freeCountY)
    {
        var multiplierSystem = MultiplierSystem.Instance!;
        var columns = multiplierSystem.multiplierStat.multiplierLists;
        var piece = obj.GetComponent<MultiplierObject>()!;
        var x = piece.multiplierPosCountX;
        var y = piece.multiplierPosCountY;
        var type = piece.multiplierCount;

        freeCountX = -1;
        freeCountY = -1;
        var held = columns[x].multiplierGO[y]!;
        multipliers.Add(held);
        multipliersVertical.Add(held);
        multipliersHorizontal.Add(held);

        for (var step = -1; step <= 1; step += 2)
        {
            for (var other = x + step; other >= 0 && other < MultiplierSystem.Size; other += step)
            {
                if (!ScanCell(columns[other], y, type, multipliers, multipliersVertical))
                {
                    if (BoardCells.IsFree(multiplierSystem, other, y))
                    {
                        freeCountX = other;
                        freeCountY = y;
                    }

                    break;
                }
            }
        }

        if (multipliers.Count == 2)
        {
            return true;
        }

        freeCountX = -1;
        freeCountY = -1;
        for (var step = -1; step <= 1; step += 2)
        {
            for (var other = y + step; other >= 0 && other < MultiplierSystem.Size; other += step)
            {
                if (!ScanCell(columns[x], other, type, multipliers, multipliersHorizontal))
                {
                    if (BoardCells.IsFree(multiplierSystem, x, other))
                    {
                        freeCountX = x;
                        freeCountY = other;
                    }

                    break;
                }
            }
        }

        return multipliers.Count == 2 || multipliers.Count > 3;
    }

    /// <summary>Appends a partner of the type to both lists and says whether the run goes on past it.</summary>
    private static bool ScanCell(MultiplierSystem.MultiplierList column, int y, int type, List<GameObject> multipliers, List<GameObject> run)
    {
        if (!BoardCells.HoldsType(column, y, type))
        {
            return false;
        }

        multipliers.Add(column.multiplierGO[y]!);
        run.Add(column.multiplierGO[y]!);
        return true;
    }

    /// <summary>The second-choice test: the first free neighbour of the piece, below, above, right, then left.</summary>
    private static bool CheckSoloObject(GameObject obj, ref int freeCountX, ref int freeCountY)
    {
        var multiplierSystem = MultiplierSystem.Instance!;
        var piece = obj.GetComponent<MultiplierObject>()!;
        var x = piece.multiplierPosCountX;
        var y = piece.multiplierPosCountY;
        return TryFree(multiplierSystem, x, y + 1, ref freeCountX, ref freeCountY)
            || TryFree(multiplierSystem, x, y - 1, ref freeCountX, ref freeCountY)
            || TryFree(multiplierSystem, x + 1, y, ref freeCountX, ref freeCountY)
            || TryFree(multiplierSystem, x - 1, y, ref freeCountX, ref freeCountY);
    }

    private static bool TryFree(MultiplierSystem multiplierSystem, int x, int y, ref int freeCountX, ref int freeCountY)
    {
        if (x < 0 || x >= MultiplierSystem.Size || y < 0 || y >= MultiplierSystem.Size || !BoardCells.IsFree(multiplierSystem, x, y))
        {
            return false;
        }

        freeCountX = x;
        freeCountY = y;
        return true;
    }

    private void firstChose(MultiplierSystem multiplierSystem, MultiplierObject multiplierObject, GameObject slotObject, int i1, int i2) =>
        Place(multiplierSystem, multiplierObject, slotObject, i1, i2);

    private void SecondChose(MultiplierSystem multiplierSystem, MultiplierObject multiplierObject, GameObject slotObject, int i1, int i2) =>
        Place(multiplierSystem, multiplierObject, slotObject, i1, i2);

    private void ThridChose(MultiplierSystem multiplierSystem, MultiplierObject multiplierObject, GameObject slotObject, int i1, int i2) =>
        Place(multiplierSystem, multiplierObject, slotObject, i1, i2);

    /// <summary>Records the slot piece in the cell at once, so later scans see it, and flies it there.</summary>
    private void Place(MultiplierSystem multiplierSystem, MultiplierObject multiplierObject, GameObject slotObject, int x, int y)
    {
        isCheck = true;
        BoardCells.Put(multiplierSystem, multiplierObject, x, y);
        multiplierObject.isGrid = true;
        StartCoroutine(Move(slotObject, multiplierSystem.PiecePosition(x, y)));
    }

    /// <summary>The flight of a placed piece; the board is saved once it has landed.</summary>
    private IEnumerator Move(GameObject obj, Vector3 finsihPos)
    {
        var flight = new PieceFlight(obj, finsihPos, PieceFlight.PlacementRate * speedFactor);
        do
        {
            flight.Step();
            yield return null;
        }
        while (!flight.Landed);

        MultiplierSystem.Instance!.Saving.Save();
    }
}
