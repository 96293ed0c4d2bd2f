using Sixfold.Engine.Scene;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Playthrough;

/// <summary>
/// Watches the clears from inside the scene, once a frame: the pieces that leave the board together,
/// how many of them gather at each point (one group each), and whether a group then flies to the
/// contract, shrinking on its way, which is what its stars pay for.
/// </summary>
internal sealed class ClearWatch : Behaviour
{
    // The gathering flights take 0.2 s at the default speed and the contract flights start at 0.3 s:
    // a group is counted between the two, and looked at again once its first contract flight is half done.
    private const float GatheredAfter = 0.25f;
    private const float ContractFlightSeenAfter = 0.45f;
    private const float Shrunk = 0.99f;

    private readonly HashSet<GameObject> clearing = [];
    private readonly List<(float Seen, List<GameObject> Pieces)> leaving = [];
    private readonly List<(float Seen, List<GameObject> Group)> gathered = [];

    /// <summary>The size of every group that flew to the contract, in the order they were seen.</summary>
    public List<int> ContractGroups { get; } = [];

    /// <summary>The size of every group of a type that was not asked for.</summary>
    public List<int> OtherGroups { get; } = [];

    /// <summary>Whether pieces of a clear are still out, between the board and the pool.</summary>
    public bool Busy => clearing.Count > 0 || leaving.Count > 0 || gathered.Count > 0;

    /// <summary>What the contract clears seen so far pay: k(n) for each of a group's n pieces.</summary>
    public int ExpectedPay
    {
        get
        {
            var pay = 0;
            foreach (var n in ContractGroups)
            {
                pay += n * StarsPerPiece(n);
            }

            return pay;
        }
    }

    /// <summary>The stars, one money unit each, that every piece of a contract clear of <paramref name="n"/> brings.</summary>
    public static int StarsPerPiece(int n) => n switch
    {
        3 => 1,
        4 or 5 => 3,
        _ => n - 2,
    };

    /// <summary>Every piece of the board's pool, wherever it is.</summary>
    public static ChildList Pieces() => AutoPlayer.Pieces(MultiplierSystem.Instance!);

    /// <summary>A piece the board record does not hold and that is not waiting in a slot: it is being cleared.</summary>
    public static bool IsBeingCleared(GameObject piece)
    {
        if (!piece.ActiveInHierarchy || BoardCells.HoldsAtOwnCell(MultiplierSystem.Instance!, piece.GetComponent<MultiplierObject>()!))
        {
            return false;
        }

        var slots = SlotSystem.Instance!;
        return !(Waits(piece, slots.slotObject1, slots._slotPos1)
            || Waits(piece, slots.slotObject2, slots._slotPos2)
            || Waits(piece, slots.slotObject3, slots._slotPos3));
    }

    protected override void Update()
    {
        var now = Engine.Timing.Time.SinceStart;
        clearing.RemoveWhere(piece => !piece.ActiveInHierarchy);
        List<GameObject>? fresh = null;
        foreach (var piece in Pieces())
        {
            if (!clearing.Contains(piece) && IsBeingCleared(piece))
            {
                clearing.Add(piece);
                (fresh ??= []).Add(piece);
            }
        }

        if (fresh is not null)
        {
            leaving.Add((now, fresh));
        }

        GroupGathered(now);
        SortByDestination(now);
    }

    private static bool Waits(GameObject piece, GameObject? slotPiece, GameObject slot) =>
        ReferenceEquals(piece, slotPiece) && piece.Position == slot.Position;

    /// <summary>Pieces that left the board in one frame, split by the point they gathered at.</summary>
    private void GroupGathered(float now)
    {
        while (leaving.Count > 0 && now - leaving[0].Seen >= GatheredAfter)
        {
            var (seen, pieces) = leaving[0];
            leaving.RemoveAt(0);
            foreach (var group in pieces.GroupBy(GatherPoint))
            {
                gathered.Add((seen, group.ToList()));
            }
        }
    }

    // Flights land within rounding of their target; distinct gathering points are a cell apart.
    private static (float X, float Y, float Z) GatherPoint(GameObject piece) =>
        (MathF.Round(piece.Position.X, 2), MathF.Round(piece.Position.Y, 2), MathF.Round(piece.Position.Z, 2));

    private void SortByDestination(float now)
    {
        while (gathered.Count > 0 && now - gathered[0].Seen >= ContractFlightSeenAfter)
        {
            var group = gathered[0].Group;
            gathered.RemoveAt(0);
            var toContract = group.Any(piece => piece.LocalScale.X < Shrunk);
            (toContract ? ContractGroups : OtherGroups).Add(group.Count);
        }
    }
}
