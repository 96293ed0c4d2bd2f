using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Match;

/// <summary>
/// Groups of pieces laid on a board in play for the match check to clear, the contract they count
/// toward, and what its display then shows.
/// </summary>
internal static class ClearGroups
{
    public static MultiplierSystem Grid => MultiplierSystem.Instance!;

    public static TaskSystem.Contract Contract => Grid.multiplierStat.FocusContract;

    public static TaskUISystem Display => TaskUISystem.Instance!;

    /// <summary>How long a gather or contract flight takes at the scene's speed.</summary>
    public static float FlightSeconds => 1f / (3.3f * AutoPlacementSystem.Instance!.speedFactor);

    /// <summary>
    /// Cells of a group of <paramref name="size"/> that the match check clears whole, the landed
    /// piece first: a row from (0, 0), and past six a column down from it as well.
    /// </summary>
    public static (int X, int Y)[] GroupCells(int size, int row = 0)
    {
        var cells = new List<(int, int)>();
        for (var x = 0; x < Math.Min(size, 6); x++)
        {
            cells.Add((x, row));
        }

        for (var y = row + 1; cells.Count < size; y++)
        {
            cells.Add((0, y));
        }

        return [.. cells];
    }

    public static List<GameObject> PlaceGroup(IEnumerable<(int X, int Y)> cells, int type) =>
        [.. cells.Select(cell => BoardSetup.Put(cell.X, cell.Y, type))];

    /// <summary>Places the group and runs the match check on its first piece, as a landing does.</summary>
    public static List<GameObject> LandGroup(int size, int type, int row = 0)
    {
        var group = PlaceGroup(GroupCells(size, row), type);
        Assert.True(ObjectFilledSystem.Instance!.CheckObject(group[0]));
        return group;
    }

    public static Text CountLabel(int line) => Display._TaskTextPos[line];

    public static bool CountBoxShown(int line) => CountLabel(line).GameObject.Parent!.ActiveSelf;

    public static bool DoneShown(int line) => Display._TaskImage[line].GameObject.ActiveSelf;

    /// <summary>The types whose icon a contract line shows.</summary>
    public static List<int> IconTypes(int line)
    {
        var holder = Display.taskObject[line];
        var shown = new List<int>();
        for (var type = 0; type < holder.ChildCount; type++)
        {
            if (holder.GetChild(type).ActiveSelf)
            {
                shown.Add(type);
            }
        }

        return shown;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
