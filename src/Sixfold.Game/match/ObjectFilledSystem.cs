using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Match;

/// <summary>The match rule, the clear sequence and the flights that every move uses.</summary>
public sealed class ObjectFilledSystem : MonoSingleton<ObjectFilledSystem>
{
    public bool CheckObject(GameObject obj) => throw new NotImplementedException();

    // ---- Clear sequence ----

    private const float GatherSeconds = 0.3f;
    private const float ContractFlightGap = 0.1f;
    private const float SettleSeconds = 0.5f;
    private const float ShrinkSeconds = 0.3f;
    private const float ShrunkScale = 0.1f;

    // Every flight advances by frame time × speed × 2, with speed = speedFactor × 1.65.
    private const float FlightSpeedFactor = 1.65f;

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
        board = MultiplierSystem.Instance!;
        foreach (var piece in multipliers)
        {
            piece.GetChild(childCount).SetActive(false);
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
    }

    /// <summary>
    /// Flies <paramref name="obj"/> to <paramref name="finsihPos"/>, one step per frame; with
    /// <paramref name="isTask"/> the piece type <paramref name="taskCount"/> is counted on arrival.
    /// </summary>
    public IEnumerator Move(GameObject obj, Vector3 finsihPos, bool isTask, int taskCount)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var firstPos = obj.Position;
        var speed = AutoPlacementSystem.Instance!.speedFactor * FlightSpeedFactor;
        var lerpCount = 0f;
        while (true)
        {
            lerpCount += Time.DeltaTime * speed * 2f;
            obj.Position = firstPos + ((finsihPos - firstPos) * Math.Clamp(lerpCount, 0f, 1f));
            yield return null;
            if (lerpCount >= 1f)
            {
                if (isTask)
                {
                    TaskDown(taskCount);
                }

                yield break;
            }
        }
    }

    private static void TaskDown(int childCount) => TaskUISystem.Instance!.TaskDown(childCount);
}
