using Sixfold.Engine.Scene;
using Sixfold.Game.Core;
using Sixfold.Game.Match;

namespace Sixfold.Game.Board;

/// <summary>The board: its record of 6 × 6 cells, the cell objects and the board-busy flag.</summary>
public sealed class MultiplierSystem : MonoSingleton<MultiplierSystem>
{
    /// <summary>One column of the board, an entry per cell.</summary>
    public sealed class MultiplierList
    {
        public List<bool> multiplierBool = [];
        public List<GameObject?> multiplierGO = [];
        public List<int> multiplierCount = [];
    }

    /// <summary>The board record that the board file saves.</summary>
    public sealed class MultiplierStat
    {
        public List<MultiplierList> multiplierLists = [];
        public bool isFinish;
        public int slotCount;
        public TaskSystem.Contract FocusContract = new();
    }

    internal GameObject _parentGrid = null!;
    internal int _OPMultiplierObjectCount;
    public bool isMove;
    public List<MultiplierList> tempList = [];
    public MultiplierStat multiplierStat = new();
    internal int _gridPercentile;
    public GameObject?[,] multiplierStatPos = new GameObject?[6, 6];
    public bool changeTime;
    internal GameObject _around = null!;

    public void GridPlacement() => throw new NotImplementedException();

    public bool GridIsFree() => throw new NotImplementedException();

    public void ObjectGridBackAdded(GameObject multiplier) => throw new NotImplementedException();

    public void ObjectBack(GameObject multiplier) => throw new NotImplementedException();

    public void ObjectBackAdded(GameObject multiplier) => throw new NotImplementedException();

    public void LevelPlacement() => throw new NotImplementedException();

    public void NewLevelPlacement() => throw new NotImplementedException();

    public void ObjectPlacement() => throw new NotImplementedException();

    public void NewObject() => throw new NotImplementedException();

    public GameObject NewSlotObject() => throw new NotImplementedException();

    public void SlotCountStart() => throw new NotImplementedException();

    public void SlotDown() => throw new NotImplementedException();

    public void SlotReset() => throw new NotImplementedException();

    public void AroundOn() => throw new NotImplementedException();

    public void AroundOff() => throw new NotImplementedException();

    public void MultiplierOn() => throw new NotImplementedException();

    public void MultiplierOff() => throw new NotImplementedException();
}
