using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Match;

/// <summary>The match rule, the clear sequence and the flights that every move uses.</summary>
public sealed class ObjectFilledSystem : MonoSingleton<ObjectFilledSystem>
{
    /// <summary>
    /// The match rule: looks along the piece's row and column of equal recorded types and clears the
    /// cross through it, else its column run, else its row run. True when a clear was started; by then
    /// the cleared cells are already free in the board record.
    /// </summary>
    public bool CheckObject(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var piece = obj.GetComponent<MultiplierObject>()!;
        var x = piece.multiplierPosCountX;
        var y = piece.multiplierPosCountY;
        var type = piece.multiplierCount;
        var columns = MultiplierSystem.Instance!.multiplierStat.multiplierLists;
        var self = columns[x].multiplierGO[y]!;
        List<GameObject> cross = [self];
        List<GameObject> yRun = [self];
        List<GameObject> xRun = [self];

        for (var scanX = x - 1; scanX >= 0 && BoardCells.HoldsType(columns[scanX], y, type); scanX--)
        {
            AddPartner(columns[scanX], y, cross, xRun);
        }

        for (var scanX = x + 1; scanX < MultiplierSystem.Size && BoardCells.HoldsType(columns[scanX], y, type); scanX++)
        {
            AddPartner(columns[scanX], y, cross, xRun);
        }

        var column = columns[x];
        for (var scanY = y - 1; scanY >= 0 && BoardCells.HoldsType(column, scanY, type); scanY--)
        {
            AddPartner(column, scanY, cross, yRun);
        }

        for (var scanY = y + 1; scanY < MultiplierSystem.Size && BoardCells.HoldsType(column, scanY, type); scanY++)
        {
            AddPartner(column, scanY, cross, yRun);
        }

        var cleared = MatchRule.Cleared(xRun.Count, yRun.Count).Group switch
        {
            MatchRule.Group.Cross => cross,
            MatchRule.Group.YRun => yRun,
            MatchRule.Group.XRun => xRun,
            _ => null,
        };
        if (cleared is null)
        {
            return false;
        }

        StartCoroutine(ObjectDestroy(cleared, type));
        return true;
    }

    /// <summary>
    /// The match check on every occupied cell, x outer and y inner. A group cleared by an earlier check
    /// has already left the record, so it starts one clear only. True when any clear started.
    /// </summary>
    public bool CheckBoard()
    {
        var columns = MultiplierSystem.Instance!.multiplierStat.multiplierLists;
        var found = false;
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                if (columns[x].multiplierBool[y])
                {
                    found |= CheckObject(columns[x].multiplierGO[y]!);
                }
            }
        }

        return found;
    }

    private static void AddPartner(MultiplierSystem.MultiplierList column, int y, List<GameObject> cross, List<GameObject> run)
    {
        var partner = column.multiplierGO[y]!;
        cross.Add(partner);
        run.Add(partner);
    }

    // ---- Clear sequence ----

    private const float GatherSeconds = 0.3f;
    private const float ContractFlightGap = 0.1f;
    private const float SettleSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float ShrunkScale = 0.1f;

    private static readonly WaitForSeconds GatherWait = new(GatherSeconds);
    private static readonly WaitForSeconds ContractFlightWait = new(ContractFlightGap);

    /// <summary>
    /// Takes a cleared group off the board: it gathers at the piece that landed, flies to its contract
    /// line when its type is asked for, then turns into stars (which pay) or bursts, goes back to the
    /// pool and the board is topped up.
    /// </summary>
    private IEnumerator ObjectDestroy(List<GameObject> multipliers, int childCount)
    {
        var isTrue = false;
        HapticPulse.Give();
        foreach (var piece in multipliers)
        {
            piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled = false;
        }

        var board = MultiplierSystem.Instance!;
        board.Saving.ClearStarted();
        var gatherPoint = multipliers[0].Position;
        foreach (var piece in multipliers)
        {
            board.ObjectGridBackAdded(piece);
            StartCoroutine(Move(piece, gatherPoint, false, -1));
        }

        yield return GatherWait;

        var addedAdditionalTime = 0f;
        var contractTypes = MultiplierSystem.Instance!.multiplierStat.FocusContract.objectTypeCount;
        var taskCount = contractTypes.IndexOf(childCount);
        if (taskCount >= 0)
        {
            isTrue = true;
            foreach (var piece in multipliers)
            {
                var target = TaskUISystem.Instance!.taskObject[taskCount].Position;
                StartCoroutine(Move(piece, target, true, childCount));
                Tween.Scale(piece, new Vector3(ShrunkScale), ShrinkSeconds);
                addedAdditionalTime += ContractFlightGap;
                yield return ContractFlightWait;
            }
        }

        yield return new WaitForSeconds(addedAdditionalTime + SettleSeconds);

        var count = multipliers.Count;
        if (isTrue)
        {
            // It rises where the stars that pay it leave from, in open sight over the board.
            PointText.Instance!.CallPointText(StartSystem.Instance!._startPos, count * StartSystem.StarsFor(count), PointText.PointType.yellowHit);
        }

        board = MultiplierSystem.Instance!;
        foreach (var piece in multipliers)
        {
            PieceTypeLook.Hide(piece, childCount);
            if (isTrue)
            {
                StartCoroutine(StartSystem.Instance!.StarTime(count));
            }
            else
            {
                ParticalSystem.Instance!.CallBombPartical(piece, childCount);
            }

            piece.SetActive(false);
            board.ObjectBack(piece);
            board.NewObject();
        }

        board.changeTime = false;
        PlayStatistics.PiecesCleared(childCount, count);
        board.Saving.ClearSettled();
    }

    /// <summary>
    /// Flies <paramref name="obj"/> to <paramref name="finsihPos"/>, one step per frame; with
    /// <paramref name="isTask"/> the piece type <paramref name="taskCount"/> is counted on arrival.
    /// </summary>
    public IEnumerator Move(GameObject obj, Vector3 finsihPos, bool isTask, int taskCount)
    {
        var flight = new PieceFlight(obj, finsihPos, PieceFlight.ChangeRate * AutoPlacementSystem.Instance!.speedFactor);
        do
        {
            flight.Step();
            yield return null;
        }
        while (!flight.Landed);

        if (isTask)
        {
            TaskDown(taskCount);
        }
    }

    private static void TaskDown(int childCount) => TaskUISystem.Instance!.TaskDown(childCount);
}
