using Sixfold.Engine.Scene;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Checks from inside the scene, at every frame, what must hold however busy the board is: money
/// never falls (no purchases are made), and the contract keeps its shape and never counts back up.
/// The first faults are kept with the game time they showed at.
/// </summary>
internal sealed class FrameRules : Behaviour
{
    private const int MostFaultsKept = 10;

    private readonly List<int> lastCounts = [];

    public List<string> Faults { get; } = [];

    /// <summary>The money seen last; set it when the watch starts in a new scene.</summary>
    public int Money { get; set; }

    protected override void Update()
    {
        var now = Engine.Timing.Time.SinceStart;
        var money = GameManager.Instance!.money;
        if (money < Money)
        {
            Fault($"at {now:F2} s money fell from {Money} to {money}");
        }

        Money = money;
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        foreach (var problem in BoardRules.OfContract(contract))
        {
            Fault($"at {now:F2} s {problem}");
        }

        for (var line = 0; line < contract.objectCount.Count && line < lastCounts.Count; line++)
        {
            if (contract.objectCount[line] > lastCounts[line])
            {
                Fault($"at {now:F2} s contract line {line} went up from {lastCounts[line]} to {contract.objectCount[line]}");
            }
        }

        lastCounts.Clear();
        lastCounts.AddRange(contract.objectCount);
    }

    private void Fault(string fault)
    {
        if (Faults.Count < MostFaultsKept)
        {
            Faults.Add(fault);
        }
    }
}
