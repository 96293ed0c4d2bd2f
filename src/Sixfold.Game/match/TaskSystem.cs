using Sixfold.Engine.Randomness;
using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Match;

/// <summary>The level's contract: drawing it, counting cleared pieces against it, reporting completion.</summary>
public sealed class TaskSystem : MonoSingleton<TaskSystem>
{
    /// <summary>Per contract line, the type asked for (−2 once done) and the count still to clear.</summary>
    public sealed class Contract
    {
        public List<int> objectTypeCount = [];
        public List<int> objectCount = [];
        public int maxItem;

        internal Contract Copy()
        {
            var copy = (Contract)MemberwiseClone();
            copy.objectTypeCount = [.. objectTypeCount];
            copy.objectCount = [.. objectCount];
            return copy;
        }
    }

    /// <summary>The type a done contract line holds; it never equals a piece type.</summary>
    public const int DoneLine = -2;

    /// <summary>The fewest pieces a contract line asks for.</summary>
    public const int LeastCount = 20;

    internal GameObject _taskPanel = null!;

    /// <summary>Draws the new level's contract from the upgrade values and puts it on the board record.</summary>
    public void FirstStart()
    {
        var field = ItemData.Instance!.field;
        MultiplierSystem.Instance!.multiplierStat.FocusContract = NewContract(field.taskObjectCount, field.objectCount, field.ObjectTypeCount);
    }

    /// <summary>Counts one cleared piece against contract line <paramref name="objectTypeCount"/>.</summary>
    public void ObjectCountUpdate(int objectTypeCount)
    {
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        contract.objectCount[objectTypeCount]--;
        if (contract.objectCount[objectTypeCount] <= 0)
        {
            contract.objectTypeCount[objectTypeCount] = DoneLine;
        }

        CheckContract();
    }

    public void PanelOff() => _taskPanel.SetActive(false);

    /// <summary>Lines of distinct types, each with a count from 20 to below <paramref name="maxItemCount"/>; a repeated type is drawn again.</summary>
    private static Contract NewContract(int taskCount, int maxItemCount, int maxitemTypeCount)
    {
        var contract = new Contract();

        // More lines than types could never be drawn; the scene values rule it out, a damaged save must not hang the game.
        taskCount = Math.Min(taskCount, maxitemTypeCount);
        if (taskCount < 1)
        {
            return contract;
        }

        while (contract.objectTypeCount.Count < taskCount)
        {
            var type = Rng.Range(0, maxitemTypeCount);
            if (contract.objectTypeCount.Contains(type))
            {
                continue;
            }

            var count = Rng.Range(LeastCount, maxItemCount);
            contract.maxItem += count;
            contract.objectTypeCount.Add(type);
            contract.objectCount.Add(count);
        }

        return contract;
    }

    /// <summary>Whether no line of the contract has a piece left to clear (true of a contract without lines too).</summary>
    internal static bool IsDone(Contract contract)
    {
        foreach (var left in contract.objectCount)
        {
            if (left >= 1)
            {
                return false;
            }
        }

        return true;
    }

    private static void CheckContract()
    {
        if (IsDone(MultiplierSystem.Instance!.multiplierStat.FocusContract))
        {
            FinishSystem.Instance!.FinishCheck();
        }
    }
}
