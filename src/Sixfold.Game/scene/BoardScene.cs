using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Scene;

/// <summary>
/// The scene content of the board part: the 36 cells, the surround under them, the piece template
/// and its pool, the empty board a level starts from and the first run's board record. Column x
/// runs along world x and cell y along world z, which the camera shows downwards on the screen.
/// </summary>
internal static class BoardScene
{
    private const float CellSpacing = 1f;
    private const float TileSize = 0.94f;
    private const float TileThickness = 0.08f;
    private const float PieceSize = 0.8f;

    // A cell's trigger reaches up to the piece standing on it and stops short of the neighbours' pieces.
    private static readonly Vector3 CellTriggerSize = new(0.9f, 1.2f, 0.9f);
    private static readonly Vector3 CellTriggerCenter = new(0f, MultiplierSystem.PieceHeight, 0f);

    internal static readonly Color TileColor = Color.FromBytes(62, 72, 104);
    private static readonly Color PlateColor = Color.FromBytes(40, 46, 70);
    private static readonly Color FrameColor = Color.FromBytes(255, 176, 59);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        CoreScene.Build(context);
        var values = context.Values.Board;
        var board = context.MultiplierSystem;
        board._gridPercentile = values._gridPercentile;
        board._parentGrid = BuildCells(context.World);
        board._around = BuildSurround(context.World);
        board._OPMultiplierObjectCount = context.AddPool(new Template("Multiplier", BuildPiece), values.piecePoolSize);
        board.tempList = EmptyBoard();
        board.multiplierStat = new MultiplierSystem.MultiplierStat
        {
            multiplierLists = EmptyBoard(),
            isFinish = true,
            slotCount = values.firstSlotCount,
        };
    }

    /// <summary>The world position of cell (x, y): centred on the origin, one unit apart.</summary>
    public static Vector3 CellPosition(int x, int y) =>
        new((x - ((MultiplierSystem.Size - 1) / 2f)) * CellSpacing, 0f, (y - ((MultiplierSystem.Size - 1) / 2f)) * CellSpacing);

    private static GameObject BuildCells(GameObject world)
    {
        var grid = new GameObject("Grid", world);
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                var cell = new GameObject($"Cell {x},{y}", grid) { Position = CellPosition(x, y) };
                var id = cell.AddComponent<MultiplierPosID>();
                id.posCountX = x;
                id.posCountY = y;
                var trigger = cell.AddComponent<BoxCollider>();
                trigger.IsTrigger = true;
                trigger.Size = CellTriggerSize;
                trigger.Center = CellTriggerCenter;
                Look(cell, Shape.Box, TileColor, new Vector3(TileSize, TileThickness, TileSize));
            }
        }

        return grid;
    }

    /// <summary>A plate under the board with a thin frame around it; shown while play runs.</summary>
    private static GameObject BuildSurround(GameObject world)
    {
        var side = (MultiplierSystem.Size * CellSpacing) + 0.4f;
        var around = new GameObject("Around", world);
        var plate = new GameObject("Plate", around) { Position = new Vector3(0f, -0.12f, 0f) };
        Look(plate, Shape.Box, PlateColor, new Vector3(side, 0.12f, side));
        var edge = (side / 2f) + 0.05f;
        Frame(around, "FrameNear", new Vector3(0f, -0.05f, edge), new Vector3(side + 0.2f, 0.1f, 0.1f));
        Frame(around, "FrameFar", new Vector3(0f, -0.05f, -edge), new Vector3(side + 0.2f, 0.1f, 0.1f));
        Frame(around, "FrameLeft", new Vector3(-edge, -0.05f, 0f), new Vector3(0.1f, 0.1f, side));
        Frame(around, "FrameRight", new Vector3(edge, -0.05f, 0f), new Vector3(0.1f, 0.1f, side));
        around.SetActive(false);
        return around;
    }

    private static void Frame(GameObject around, string name, Vector3 position, Vector3 size) =>
        Look(new GameObject(name, around) { Position = position }, Shape.Box, FrameColor, size);

    /// <summary>A piece: its behaviours, a touchable volume tagged as a piece, and one hidden look per type in type order.</summary>
    private static GameObject BuildPiece()
    {
        var obj = new GameObject("Multiplier") { Tag = MultiplierPosID.PieceTag };
        var volume = obj.AddComponent<BoxCollider>();
        volume.Size = new Vector3(PieceSize);
        var piece = obj.AddComponent<MultiplierObject>();
        piece.multiplierCollider = volume;
        obj.AddComponent<MultiplierMove>().multiplierObject = piece;
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            var child = new GameObject(PieceLooks.NameOf(type), obj);
            Look(child, PieceLooks.ShapeOf(type), PieceLooks.ColorOf(type), new Vector3(PieceSize));
            child.SetActive(false);
        }

        return obj;
    }

    private static void Look(GameObject obj, Shape shape, Color color, Vector3 size)
    {
        var look = obj.AddComponent<MeshLook>();
        look.Shape = shape;
        look.Color = color;
        look.Size = size;
    }

    /// <summary>Six columns of six free cells.</summary>
    private static List<MultiplierSystem.MultiplierList> EmptyBoard()
    {
        var columns = new List<MultiplierSystem.MultiplierList>(MultiplierSystem.Size);
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var column = new MultiplierSystem.MultiplierList();
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                column.multiplierBool.Add(false);
                column.multiplierGO.Add(null);
                column.multiplierCount.Add(0);
            }

            columns.Add(column);
        }

        return columns;
    }
}
