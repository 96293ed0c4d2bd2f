using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;

namespace Sixfold.Bench.Game;

/// <summary>
/// Keeps a board in play busy the way play does, frame after frame: a run of three of a contract type
/// is laid and cleared every half second (gathering, contract flights, stars, bursts, refills), and the
/// slot button is pressed whenever the tray is free (slot pieces flashing and flying to their cells).
/// The contract never runs out and neither do the slot fills.
/// </summary>
public sealed class BusyBoard
{
    private const int FramesPerClear = 30;
    private const int EndlessCount = 1_000_000;

    private readonly HeadlessRunner runner;
    private readonly Vector2 slotButton;
    private int frame;
    private bool pressing;

    public BusyBoard(HeadlessRunner runner)
    {
        this.runner = runner;
        slotButton = runner.ScreenPointOf(SlotSystem.Instance!._slotTimeButton.GameObject);
        MakeContractEndless();
    }

    /// <summary>Asks the contract for so many pieces that clears never complete it and end the level.</summary>
    internal static void MakeContractEndless()
    {
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        for (var line = 0; line < contract.objectCount.Count; line++)
        {
            contract.objectCount[line] = EndlessCount;
        }
    }

    public void Step()
    {
        var board = MultiplierSystem.Instance!;
        var slots = SlotSystem.Instance!;
        if (pressing)
        {
            runner.World.SetPointer(false, slotButton);
            pressing = false;
        }
        else if (slots._slotTimeButton.Interactable)
        {
            board.multiplierStat.slotCount = MultiplierSystem.SlotFills;
            runner.World.SetPointer(true, slotButton);
            pressing = true;
        }

        if (frame++ % FramesPerClear == 0)
        {
            ClearARun(board);
        }

        runner.Step();
    }

    /// <summary>Turns three pieces in a column into the contract's first type and checks the middle one.</summary>
    private static void ClearARun(MultiplierSystem board)
    {
        var type = board.multiplierStat.FocusContract.objectTypeCount[0];
        var columns = board.multiplierStat.multiplierLists;
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var column = columns[x];
            for (var y = 0; y + 2 < MultiplierSystem.Size; y++)
            {
                if (column.multiplierBool[y] && column.multiplierBool[y + 1] && column.multiplierBool[y + 2])
                {
                    SetType(column, y, type);
                    SetType(column, y + 1, type);
                    SetType(column, y + 2, type);
                    ObjectFilledSystem.Instance!.CheckObject(column.multiplierGO[y + 1]!);
                    return;
                }
            }
        }
    }

    /// <summary>Gives the piece in the cell another type, the look with it, as a deal would.</summary>
    internal static void SetType(MultiplierSystem.MultiplierList column, int y, int type)
    {
        var obj = column.multiplierGO[y]!;
        var piece = obj.GetComponent<MultiplierObject>()!;
        obj.GetChild(piece.multiplierCount).SetActive(false);
        piece.multiplierCount = type;
        column.multiplierCount[y] = type;
        obj.GetChild(type).SetActive(true);
    }
}
