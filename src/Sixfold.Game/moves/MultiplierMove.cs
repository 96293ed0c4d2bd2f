using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Moves;

/// <summary>The player's strokes on a piece: swap with a neighbour or move into an empty neighbour cell.</summary>
public sealed class MultiplierMove : Behaviour
{
    // A change is checked once its flights have landed; an unmatched change waits as long again before it is taken back.
    private static readonly WaitForSeconds ChangeWait = new(PieceFlight.LandedBy(PieceFlight.ChangeRate));

    public bool touchStartedOnPlayer;
    public Touch touchFeyz;
    public MultiplierObject multiplierObject = null!;
    public Vector2 firstTouch;
    public int mainx;
    public int mainy;
    public int changex;
    public int changey;
    public bool isFree;

    // The board of the piece's own scene, found once: every shown piece runs its update every frame.
    private MultiplierSystem sceneBoard = null!;

    private static bool LevelInPlay => GameManager.Instance!.gameStat == GameManager.GameStat.start;

    protected override void Start()
    {
        touchStartedOnPlayer = false;
        sceneBoard = MultiplierSystem.Instance!;
    }

    /// <summary>
    /// Follows a touch that begins on a board piece. A piece that the record does not hold at its own
    /// cell (a slot piece that stood on the board before, a piece being cleared) is not followed.
    /// </summary>
    protected override void OnTouchDown()
    {
        var multiplierSystem = MultiplierSystem.Instance!;
        if (multiplierObject.isGrid
            && multiplierObject.multiplierCollider.Enabled
            && BoardCells.HoldsAtOwnCell(multiplierSystem, multiplierObject))
        {
            multiplierObject.multiplierCollider.Enabled = false;
            touchStartedOnPlayer = true;
            multiplierSystem.isMove = true;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        var multiplierSystem = sceneBoard;
        if (touchStartedOnPlayer)
        {
            FollowTouch(multiplierSystem);
        }

        // Every active piece clears the busy flag, so it lasts only until the next piece's update.
        multiplierSystem.isMove = false;
        multiplierSystem.changeTime = false;
        if (!isFree)
        {
            multiplierObject.multiplierCollider.Enabled = true;
        }
    }

    private void FollowTouch(MultiplierSystem multiplierSystem)
    {
        if (Touches.Count < 1 || !LevelInPlay || multiplierSystem.changeTime)
        {
            touchStartedOnPlayer = false;
            multiplierSystem.isMove = false;
            multiplierSystem.changeTime = false;
            EnableIfHeld(multiplierSystem, multiplierObject);
            return;
        }

        touchFeyz = Touches.Get(0);
        if (touchFeyz.Phase == TouchPhase.Began)
        {
            firstTouch = touchFeyz.Position;
        }
        else if (touchFeyz.Phase == TouchPhase.Ended)
        {
            multiplierSystem.changeTime = true;
            if (DecideStroke(multiplierSystem, touchFeyz.Position - firstTouch))
            {
                FirstLevelTips.Instance?.Done(FirstLevelTips.Tip.Stroke);
            }
            else
            {
                // The touch-down took the volume; a piece that has moved before gets it back from nobody else.
                EnableIfHeld(multiplierSystem, multiplierObject);
            }
        }
    }

    /// <summary>
    /// The stroke's main direction names the neighbour cell; screen up is toward y − 1. A tap counts
    /// as down and a diagonal of equal lengths as vertical. True when a swap or a move started.
    /// </summary>
    private bool DecideStroke(MultiplierSystem multiplierSystem, Vector2 stroke)
    {
        // The piece may have been cleared while the finger was down.
        if (!BoardCells.HoldsAtOwnCell(multiplierSystem, multiplierObject))
        {
            return false;
        }

        var x = multiplierObject.multiplierPosCountX;
        var y = multiplierObject.multiplierPosCountY;
        int targetX = x, targetY = y;
        if (MathF.Abs(stroke.X) > MathF.Abs(stroke.Y))
        {
            targetX += stroke.X > 0 ? 1 : -1;
        }
        else
        {
            targetY += stroke.Y > 0 ? -1 : 1;
        }

        if (targetX < 0 || targetX >= MultiplierSystem.Size || targetY < 0 || targetY >= MultiplierSystem.Size)
        {
            return false;
        }

        var target = multiplierSystem.multiplierStat.multiplierLists[targetX].multiplierGO[targetY];
        if (target is null)
        {
            StartCoroutine(SoloObjectChange(GameObject, targetX, targetY));
            isFree = true;
            return true;
        }

        if (target.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled)
        {
            // The board runs the swap, not this piece: a clear may take this piece back to the pool before
            // the swap is over, and the other piece must still be brought back to its cell then.
            multiplierSystem.StartCoroutine(ObjectChange(GameObject, target));
            isFree = true;
            return true;
        }

        return false;
    }

    /// <summary>
    /// The swap: both fly, the record is exchanged and checked at 0.4 s, an unmatched swap flies back at
    /// 0.8 s. A level that ends meanwhile hides the board's pieces, and the swap ends with them.
    /// </summary>
    private IEnumerator ObjectChange(GameObject mainObject, GameObject changeObject)
    {
        var mainMultiplierObject = mainObject.GetComponent<MultiplierObject>()!;
        var changeMultiplierObject = changeObject.GetComponent<MultiplierObject>()!;
        // The cells, not where the pieces happen to be: a slot piece may still be on its way to its cell.
        var board = MultiplierSystem.Instance!;
        var mainPos = board.PiecePosition(mainMultiplierObject.multiplierPosCountX, mainMultiplierObject.multiplierPosCountY);
        var changePos = board.PiecePosition(changeMultiplierObject.multiplierPosCountX, changeMultiplierObject.multiplierPosCountY);
        changeMultiplierObject.multiplierCollider.Enabled = false;
        ChangeObjectPosition(mainObject, changeObject, mainPos, changePos);
        yield return ChangeWait;
        if (!LevelInPlay)
        {
            yield break;
        }

        var multiplierSystem = MultiplierSystem.Instance!;

        // The record is exchanged only when it holds both pieces; a clear may have taken one meanwhile.
        var exchanged = BoardCells.HoldsAtOwnCell(multiplierSystem, mainMultiplierObject) && BoardCells.HoldsAtOwnCell(multiplierSystem, changeMultiplierObject);
        if (ChangeMultiplierObject(multiplierSystem, mainMultiplierObject, changeMultiplierObject))
        {
            // Saved once the clear it started has counted its group, with the board at rest.
            multiplierSystem.Saving.Save();
            SoundSystem.Instance!.CallSwipEfect();

            // The piece that completed nothing stays on the board and must stay touchable.
            EnableIfHeld(multiplierSystem, mainMultiplierObject);
            EnableIfHeld(multiplierSystem, changeMultiplierObject);
        }
        else
        {
            // Until it is taken back the record holds the swap as if kept, which must not be saved.
            if (exchanged)
            {
                multiplierSystem.Saving.TakeBackDue();
            }

            yield return ChangeWait;
            if (!LevelInPlay)
            {
                yield break;
            }

            multiplierSystem = MultiplierSystem.Instance!;
            TakeBackSwap(multiplierSystem, mainMultiplierObject, changeMultiplierObject, exchanged);
            multiplierSystem.changeTime = false;
            EnableIfHeld(multiplierSystem, changeMultiplierObject);
            EnableIfHeld(multiplierSystem, mainMultiplierObject);
            if (exchanged)
            {
                multiplierSystem.Saving.TakenBack();
            }
        }

        HapticPulse.Give();
        touchStartedOnPlayer = false;
    }

    /// <summary>
    /// Puts both pieces back: an exchange in the record is undone, and a piece flies to the cell the
    /// record holds it in. A piece that a clear has taken off the board in the meantime is the clear's,
    /// or by now a new piece elsewhere, so nothing is exchanged unless this swap exchanged it.
    /// </summary>
    private void TakeBackSwap(MultiplierSystem multiplierSystem, MultiplierObject main, MultiplierObject change, bool exchanged)
    {
        var mainHeld = BoardCells.HoldsAtOwnCell(multiplierSystem, main);
        var changeHeld = BoardCells.HoldsAtOwnCell(multiplierSystem, change);
        if (exchanged && mainHeld && changeHeld)
        {
            ChangeMultiplierObject(multiplierSystem, change, main);
            return;
        }

        FlyToOwnCell(multiplierSystem, main, mainHeld);
        FlyToOwnCell(multiplierSystem, change, changeHeld);
    }

    private static void FlyToOwnCell(MultiplierSystem multiplierSystem, MultiplierObject piece, bool held)
    {
        if (held)
        {
            SoloChangeObjectPosition(piece.GameObject, multiplierSystem.PiecePosition(piece.multiplierPosCountX, piece.multiplierPosCountY));
        }
    }

    private static void EnableIfHeld(MultiplierSystem multiplierSystem, MultiplierObject piece)
    {
        if (BoardCells.HoldsAtOwnCell(multiplierSystem, piece))
        {
            piece.multiplierCollider.Enabled = true;
        }
    }

    private static void ChangeObjectPosition(GameObject mainObject, GameObject changeObject, Vector3 mainPos, Vector3 changePos)
    {
        SoloChangeObjectPosition(mainObject, changePos);
        SoloChangeObjectPosition(changeObject, mainPos);
    }

    /// <summary>
    /// Exchanges two pieces in the record and checks both, the first one first; true when either
    /// completes a group. Nothing changes unless the record holds both at their own cells.
    /// </summary>
    private bool ChangeMultiplierObject(MultiplierSystem multiplierSystem, MultiplierObject mainMultiplierObject, MultiplierObject changeMultiplierObject)
    {
        if (!BoardCells.HoldsAtOwnCell(multiplierSystem, mainMultiplierObject) || !BoardCells.HoldsAtOwnCell(multiplierSystem, changeMultiplierObject))
        {
            return false;
        }

        mainx = mainMultiplierObject.multiplierPosCountX;
        mainy = mainMultiplierObject.multiplierPosCountY;
        changex = changeMultiplierObject.multiplierPosCountX;
        changey = changeMultiplierObject.multiplierPosCountY;
        BoardCells.Put(multiplierSystem, mainMultiplierObject, changex, changey);
        BoardCells.Put(multiplierSystem, changeMultiplierObject, mainx, mainy);

        var columns = multiplierSystem.multiplierStat.multiplierLists;
        var a = ObjectFilledSystem.Instance!.CheckObject(columns[changex].multiplierGO[changey]!);
        if (!a)
        {
            changeMultiplierObject.multiplierCollider.Enabled = true;
        }

        // The first piece's clear may have taken the other one along; its cell is then empty.
        var result = true;
        if (BoardCells.HoldsAtOwnCell(multiplierSystem, changeMultiplierObject)
            && !ObjectFilledSystem.Instance!.CheckObject(columns[mainx].multiplierGO[mainy]!))
        {
            mainMultiplierObject.multiplierCollider.Enabled = true;
            result = a;
        }

        // Whatever else moved the pieces in the meantime, each one left on the board ends in its cell.
        FlyToOwnCell(multiplierSystem, mainMultiplierObject, BoardCells.HoldsAtOwnCell(multiplierSystem, mainMultiplierObject));
        FlyToOwnCell(multiplierSystem, changeMultiplierObject, BoardCells.HoldsAtOwnCell(multiplierSystem, changeMultiplierObject));
        return result;
    }

    /// <summary>
    /// The move into an empty cell: the piece flies, the record is changed and checked at 0.4 s, and an
    /// unmatched move flies back at 0.8 s. A cell that another placement has taken in the meantime is
    /// never written over: a taken target sends the piece back at once to the cell the record holds it
    /// in, and a taken first cell keeps the piece where it went.
    /// </summary>
    private IEnumerator SoloObjectChange(GameObject mainObject, int changePosx, int changePosY)
    {
        var mainMultiplierObject = mainObject.GetComponent<MultiplierObject>()!;

        // Kept here too: another change of the same piece may start meanwhile and note its own first cell.
        var fromX = mainx = mainMultiplierObject.multiplierPosCountX;
        var fromY = mainy = mainMultiplierObject.multiplierPosCountY;
        SoloChangeObjectPosition(mainObject, MultiplierSystem.Instance!.PiecePosition(changePosx, changePosY));
        yield return ChangeWait;

        var multiplierSystem = MultiplierSystem.Instance!;
        var takeBackDue = false;
        if (BoardCells.HoldsAtOwnCell(multiplierSystem, mainMultiplierObject) && BoardCells.IsFree(multiplierSystem, changePosx, changePosY))
        {
            if (SoloChangeMultiplierObject(multiplierSystem, mainMultiplierObject, changePosx, changePosY))
            {
                multiplierSystem.Saving.Save();
                touchStartedOnPlayer = false;
                yield break;
            }

            // Until it is taken back the record holds the move as if kept, which must not be saved.
            takeBackDue = true;
            multiplierSystem.Saving.TakeBackDue();
            FlyToOwnCell(multiplierSystem, mainMultiplierObject, true);
            yield return ChangeWait;
            multiplierSystem = MultiplierSystem.Instance!;
        }

        if (BoardCells.HoldsAtOwnCell(multiplierSystem, mainMultiplierObject))
        {
            // Only a move this stroke recorded goes back to its first cell. Unrecorded, the piece keeps the
            // cell the record holds it in: another stroke of the same piece may have moved it meanwhile,
            // and to send it to this stroke's first cell would be a change that no save follows.
            var free = takeBackDue && BoardCells.IsFree(multiplierSystem, fromX, fromY);
            var backX = free ? fromX : mainMultiplierObject.multiplierPosCountX;
            var backY = free ? fromY : mainMultiplierObject.multiplierPosCountY;
            SoloChangeObjectPosition(mainObject, multiplierSystem.PiecePosition(backX, backY));
            SoloChangeMultiplierObject(multiplierSystem, mainMultiplierObject, backX, backY);
            mainMultiplierObject.multiplierCollider.Enabled = true;
        }

        multiplierSystem.changeTime = false;
        touchStartedOnPlayer = false;
        if (takeBackDue)
        {
            multiplierSystem.Saving.TakenBack();
        }
    }

    /// <summary>
    /// Flies a piece on its own behaviour, so that its flight ends with it and not with the other
    /// piece of a swap, which a clear may take back to the pool first.
    /// </summary>
    private static void SoloChangeObjectPosition(GameObject mainObject, Vector3 changePos) =>
        mainObject.GetComponent<MultiplierMove>()!.StartCoroutine(ObjectFilledSystem.Instance!.Move(mainObject, changePos, false, -1));

    /// <summary>Moves a piece from its own cell into another in the record and checks it there.</summary>
    private static bool SoloChangeMultiplierObject(MultiplierSystem multiplierSystem, MultiplierObject mainMultiplierObject, int changePosx, int changePosY)
    {
        BoardCells.Clear(multiplierSystem, mainMultiplierObject.multiplierPosCountX, mainMultiplierObject.multiplierPosCountY);
        BoardCells.Put(multiplierSystem, mainMultiplierObject, changePosx, changePosY);
        return ObjectFilledSystem.Instance!.CheckObject(multiplierSystem.multiplierStat.multiplierLists[changePosx].multiplierGO[changePosY]!);
    }
}
