using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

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

        internal MultiplierList Copy()
        {
            var copy = (MultiplierList)MemberwiseClone();
            copy.multiplierBool = [.. multiplierBool];
            copy.multiplierGO = [.. multiplierGO];
            copy.multiplierCount = [.. multiplierCount];
            return copy;
        }
    }

    /// <summary>The board record that the board file saves.</summary>
    public sealed class MultiplierStat
    {
        public List<MultiplierList> multiplierLists = [];
        public bool isFinish;
        public int slotCount;
        public TaskSystem.Contract FocusContract = new();

        /// <summary>A copy that shares nothing the game goes on changing, for the save on its way.</summary>
        internal MultiplierStat Copy()
        {
            var copy = (MultiplierStat)MemberwiseClone();
            copy.multiplierLists = new List<MultiplierList>(multiplierLists.Count);
            foreach (var column in multiplierLists)
            {
                copy.multiplierLists.Add(column.Copy());
            }

            copy.FocusContract = FocusContract.Copy();
            return copy;
        }
    }

    public const int Size = 6;

    /// <summary>The slot fills a level starts with once a level has been won.</summary>
    public const int SlotFills = 15;

    /// <summary>A piece stands this far above its cell.</summary>
    public const float PieceHeight = 0.5f;

    private const int MostSpawnsPerCall = 6;

    // The density target is a share of the 36 cells, in 32-bit floats as the refill compares it.
    private const float CellShare = 0.36f;

    internal GameObject _parentGrid = null!;
    internal int _OPMultiplierObjectCount;

    /// <summary>
    /// A piece is held: set when a touch begins on a piece that the record holds at its own cell, and
    /// cleared by every piece's frame update, so it lasts until the next piece updates. No rule of
    /// the game decides on it; the stroke itself is followed by <see cref="MultiplierMove.touchStartedOnPlayer"/>.
    /// </summary>
    public bool isMove;

    /// <summary>
    /// The empty board of a new level, six columns of free cells, which the scene builds afresh at every
    /// load. <see cref="NewLevelPlacement"/> makes it the board record itself
    /// (<c>multiplierStat.multiplierLists = tempList</c>, the same lists, not a copy): from then on a change
    /// through either name is a change of the board that is played and saved. Only the fresh list of a
    /// load may be handed over so, never one a level has played on.
    /// </summary>
    public List<MultiplierList> tempList = [];
    public MultiplierStat multiplierStat = new();
    internal int _gridPercentile;

    /// <summary>
    /// The cell objects by address [x, y], taken from the board's cells by <see cref="GridPlacement"/>
    /// when a load's loading sequence begins (empty before): where a piece stands, see
    /// <see cref="PiecePosition"/>, and where the keyboard cursor points.
    /// </summary>
    public GameObject?[,] multiplierStatPos = new GameObject?[Size, Size];

    /// <summary>
    /// The board is busy with a change: set where a stroke ends and while a deal's fill sequence runs.
    /// While it is set a stroke being followed is dropped, the slot button deals nothing, a cell does
    /// not note a piece that enters it, and the level end waits before it opens the win screen. It is
    /// cleared when a clear has settled, a stroke has landed or been taken back, play starts, and by
    /// every piece's frame update (frame step 4): so it guards the rest of the frame that sets it,
    /// and a flag set by a sequence (step 5) holds until the first piece updates in the next frame.
    /// </summary>
    public bool changeTime;
    internal GameObject _around = null!;

    /// <summary>When the board file is written: with the board at rest.</summary>
    internal BoardSave Saving { get; } = new();

    /// <summary>The pool's pieces with their piece components, for the looks at the whole board.</summary>
    internal PieceRoster Roster { get; } = new();

    /// <summary>How many pieces a new or refilled board aims at.</summary>
    public float DensityTarget => _gridPercentile * CellShare;

    public void GridPlacement()
    {
        foreach (var cell in _parentGrid.Children)
        {
            var id = cell.GetComponent<MultiplierPosID>()!;
            multiplierStatPos[id.posCountX, id.posCountY] = cell;
        }
    }

    public bool GridIsFree()
    {
        var free = false;
        foreach (var column in multiplierStat.multiplierLists)
        {
            foreach (var occupied in column.multiplierBool)
            {
                free |= !occupied;
            }
        }

        return free;
    }

    public void ObjectGridBackAdded(GameObject multiplier)
    {
        ArgumentNullException.ThrowIfNull(multiplier);
        var piece = multiplier.GetComponent<MultiplierObject>()!;
        var x = piece.multiplierPosCountX;
        var y = piece.multiplierPosCountY;
        if (ReferenceEquals(multiplierStat.multiplierLists[x].multiplierGO[y], multiplier))
        {
            BoardCells.Clear(this, x, y);
        }
    }

    public void ObjectBack(GameObject multiplier) => ObjectPool.Instance!.AddObject(_OPMultiplierObjectCount, multiplier);

    public void ObjectBackAdded(GameObject multiplier)
    {
        ArgumentNullException.ThrowIfNull(multiplier);
        foreach (var child in multiplier.Children)
        {
            child.SetActive(false);
        }

        SoundSystem.Instance!.EffectMergeEfect();
        ObjectPool.Instance!.AddObject(_OPMultiplierObjectCount, multiplier);
    }

    /// <summary>Lays out the level when play starts: a new one after a finished level, else the saved board.</summary>
    public void LevelPlacement()
    {
        if (multiplierStat.isFinish)
        {
            NewLevelPlacement();
        }
        else
        {
            SavedBoardRebuild.RebuildOrStartAfresh(this);
        }
    }

    public void NewLevelPlacement()
    {
        TaskSystem.Instance!.FirstStart();
        multiplierStat.isFinish = false;
        multiplierStat.multiplierLists = tempList;
        var calls = (int)DensityTarget;
        for (var i = 0; i < calls; i++)
        {
            NewObject();
        }
    }

    /// <summary>
    /// Rebuilds the saved board: a piece from the pool in every occupied cell, with its saved type;
    /// then the match check over the whole board, as the slot tray's sweep makes it, so that a group
    /// saved complete (a board saved between a landing and its check) clears as it would have in play.
    /// The check waits for every piece: a group's later cells are occupied in the record before
    /// their pieces are rebuilt.
    /// </summary>
    public void ObjectPlacement()
    {
        var pool = ObjectPool.Instance!;
        for (var x = 0; x < Size; x++)
        {
            var column = multiplierStat.multiplierLists[x];
            for (var y = 0; y < Size; y++)
            {
                if (!column.multiplierBool[y])
                {
                    continue;
                }

                var obj = pool.GetPooledObject(_OPMultiplierObjectCount, PiecePosition(x, y));
                var piece = obj.GetComponent<MultiplierObject>()!;
                column.multiplierGO[y] = obj;
                piece.multiplierCount = column.multiplierCount[y];
                piece.multiplierPosCountX = x;
                piece.multiplierPosCountY = y;
                PieceTypeLook.Show(obj, piece.multiplierCount);
                piece.isGrid = true;
            }
        }

        ObjectFilledSystem.Instance!.CheckBoard();
        Saving.Save();
    }

    /// <summary>Tops the board up towards the density target, at most six pieces per call.</summary>
    public void NewObject()
    {
        var target = DensityTarget;
        float count = OccupiedCells();
        for (var i = 0; i < MostSpawnsPerCall; i++)
        {
            if (target > count)
            {
                var obj = ObjectPool.Instance!.GetPooledObject(_OPMultiplierObjectCount);
                obj.GetComponent<MultiplierObject>()!.StartMultiplierPlacement();
                count++;
            }
        }
    }

    public GameObject NewSlotObject()
    {
        var obj = ObjectPool.Instance!.GetPooledObject(_OPMultiplierObjectCount);
        StartCoroutine(obj.GetComponent<MultiplierObject>()!.SLotObjectAdded());
        return obj;
    }

    public void SlotCountStart()
    {
        if (Settings.HasKey(GameManager.SlotCountKey))
        {
            multiplierStat.slotCount = Settings.GetInt(GameManager.SlotCountKey);
        }
        else
        {
            StoreSlotCount();
        }
    }

    public void SlotDown()
    {
        multiplierStat.slotCount--;
        StoreSlotCount();
        PlayStatistics.FillUsed();
    }

    public void SlotReset()
    {
        multiplierStat.slotCount = SlotFills;
        StoreSlotCount();
    }

    /// <summary>Adds bought fills to the level being played.</summary>
    public void SlotAdd(int fills)
    {
        multiplierStat.slotCount += fills;
        StoreSlotCount();
    }

    /// <summary>The fills left are kept in the settings as well as in the board record, so a restart keeps them.</summary>
    private void StoreSlotCount() => Settings.SetInt(GameManager.SlotCountKey, multiplierStat.slotCount);

    public void AroundOn() => _around.SetActive(true);

    public void AroundOff()
    {
        _around.SetActive(false);
        ShowPieces(false);
    }

    public void MultiplierOn() => ShowPieces(true);

    public void MultiplierOff() => ShowPieces(false);

    /// <summary>Where a piece stands in cell (x, y).</summary>
    public Vector3 PiecePosition(int x, int y) => multiplierStatPos[x, y]!.Position + new Vector3(0f, PieceHeight, 0f);

    private int OccupiedCells()
    {
        var count = 0;
        foreach (var column in multiplierStat.multiplierLists)
        {
            foreach (var occupied in column.multiplierBool)
            {
                if (occupied)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private void ShowPieces(bool active)
    {
        foreach (var column in multiplierStat.multiplierLists)
        {
            for (var y = 0; y < column.multiplierBool.Count; y++)
            {
                if (column.multiplierBool[y])
                {
                    column.multiplierGO[y]?.SetActive(active);
                }
            }
        }
    }
}
