/*
 * Lands groups of one piece type on a board in play and follows each clear through time: cells
 * freed at once, pieces gathered and hidden, the contract counted down, money paid. Each test
 * builds its own fixture and sets the contract before landing a group, since the clear is measured
 * against that contract. The landing helper runs the match check directly, and the runner then
 * steps the scene until the outcome is due. Two tests let clears overlap, one by landing a second
 * group and one by letting the refill make matches.
 */
using System.Globalization;
using System.Numerics;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Match.ClearGroups;

namespace Sixfold.Game.Tests.Match;

public sealed class ClearSequenceTests
{
    /// <summary>
    /// Piece types, not flags: the same values serve as the types of contract lines and as the type
    /// of the landed group.
    /// </summary>
    private const int Asked = 0;
    private const int NotAsked = 1;

    /// <summary>
    /// A group outside the contract is hidden after 0.8 s whatever its size. An asked group takes
    /// 0.2 s more for each piece, so 3 pieces need 0.8 + 3 * 0.2 = 1.4 s and 11 need 3.0 s.
    /// </summary>
    [Theory]
    [InlineData(3, NotAsked, 0.8f)]
    [InlineData(6, NotAsked, 0.8f)]
    [InlineData(3, Asked, 1.4f)]
    [InlineData(4, Asked, 1.6f)]
    [InlineData(5, Asked, 1.8f)]
    [InlineData(11, Asked, 3.0f)]
    public void Pieces_leave_the_board_at_once_and_are_hidden_after_the_gather_and_contract_flights(int size, int type, float seconds)
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((Asked, 20));
        var group = LandGroup(size, type);

        // No frame has been stepped since the landing, so colliders and cells must have been
        // released within the match check itself.
        foreach (var piece in group)
        {
            Assert.False(piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled);
        }

        foreach (var (x, y) in GroupCells(size))
        {
            Assert.False(Grid.multiplierStat.multiplierLists[x].multiplierBool[y]);
            Assert.Null(Grid.multiplierStat.multiplierLists[x].multiplierGO[y]);
        }

        // Hiding can only be seen at a frame's end, hence one frame of slack above the expected
        // time and none below it.
        Assert.InRange(setup.SecondsUntilHidden(group[0]), seconds, seconds + setup.Runner.FrameTime);
        Assert.All(group, piece => Assert.False(piece.ActiveSelf));
        Assert.All(group, piece => Assert.False(piece.GetChild(type).ActiveSelf));
    }

    /// <summary>A contract, a group of a size and type, the contract's lines after its clear and the money it pays.</summary>
    public static TheoryData<string, (int Type, int Count)[], int, int, (int Type, int Count)[], int> Clears => new()
    {
        { "a contract group of 3", [(NotAsked, 20), (Asked, 30)], 3, Asked, [(NotAsked, 20), (Asked, 27)], 3 },
        { "a contract group of 4", [(NotAsked, 20), (Asked, 30)], 4, Asked, [(NotAsked, 20), (Asked, 26)], 12 },
        { "a contract group of 5", [(NotAsked, 20), (Asked, 30)], 5, Asked, [(NotAsked, 20), (Asked, 25)], 15 },
        { "a contract group of 6", [(NotAsked, 20), (Asked, 30)], 6, Asked, [(NotAsked, 20), (Asked, 24)], 24 },
        { "a contract group of 7", [(NotAsked, 20), (Asked, 30)], 7, Asked, [(NotAsked, 20), (Asked, 23)], 35 },
        { "a contract group of 8", [(NotAsked, 20), (Asked, 30)], 8, Asked, [(NotAsked, 20), (Asked, 22)], 48 },
        { "a contract group of 9", [(NotAsked, 20), (Asked, 30)], 9, Asked, [(NotAsked, 20), (Asked, 21)], 63 },
        { "a contract group of 10", [(NotAsked, 20), (Asked, 30)], 10, Asked, [(NotAsked, 20), (Asked, 20)], 80 },
        { "a contract group of 11", [(NotAsked, 20), (Asked, 30)], 11, Asked, [(NotAsked, 20), (Asked, 19)], 99 },
        { "a type the contract does not ask for counts nothing and pays nothing", [(Asked, 20)], 5, NotAsked, [(Asked, 20)], 0 },
        { "a line that runs out mid-clear counts no further, but the whole group pays", [(Asked, 1), (NotAsked, 20)], 3, Asked, [(TaskSystem.DoneLine, 0), (NotAsked, 20)], 3 },
    };

    /// <summary>
    /// The pay is the group's size times a factor of size minus 2, except that a group of 4 gets 3:
    /// 3 * 1 = 3, 4 * 3 = 12, 6 * 4 = 24, 11 * 9 = 99.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_counts_its_pieces_toward_the_contract_and_pays_by_its_size(
        string because, (int Type, int Count)[] contract, int size, int type, (int Type, int Count)[] after, int pay)
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract(contract);
        var before = GameManager.Instance!.money;

        LandGroup(size, type);
        // Must outlast the slowest row: 11 asked pieces need 3.0 s to be hidden, and their money
        // comes in only after that.
        setup.Runner.StepSeconds(6f);

        Assert.True(after.Select(line => line.Type).SequenceEqual(Contract.objectTypeCount), because);
        Assert.True(after.Select(line => line.Count).SequenceEqual(Contract.objectCount), because);
        for (var line = 0; line < after.Length; line++)
        {
            // A line at zero shows its done image in place of a number, so the label is compared
            // only for lines with pieces left.
            Assert.Equal(after[line].Count == 0, DoneShown(line));
            if (after[line].Count > 0)
            {
                Assert.Equal(after[line].Count.ToString(CultureInfo.InvariantCulture), CountLabel(line).Value);
            }
        }

        Assert.Equal(before + pay, GameManager.Instance!.money);
        Assert.Equal(MoneySystem.Instance!.NumberTextRevork(before + pay), Buttons.Instance!.moneyText.Value);
        // Play goes on because each contract here keeps a line with pieces left, even where its
        // other line runs out.
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
    }

    [Fact]
    public void A_group_whose_line_ran_out_before_its_contract_flights_bursts_instead()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((Asked, 1), (NotAsked, 20));
        var before = GameManager.Instance!.money;
        var runner = setup.Runner;
        LandGroup(3, Asked);

        // The first group's first piece reaches the contract one flight after its gathering; the
        // second group lands before that and looks at the contract after it.
        runner.StepSeconds(0.2f + FlightSeconds);
        Assert.Equal(1, Contract.objectCount[0]);
        // Row 5 keeps this group apart from the cells that the first one freed in row 0.
        var late = LandGroup(3, Asked, row: 5);
        var gatherPoint = late[0].Position;
        runner.StepSeconds(4f);

        Assert.Equal(0, Contract.objectCount[0]);
        // Only the first group pays its 3. The second finds its line used up and is treated like a
        // group that was not asked for.
        Assert.Equal(before + 3, GameManager.Instance!.money);
        // A contract flight would have carried the pieces off, so resting at the gather point at
        // full scale shows that they never set out.
        Assert.All(late, piece => AssertNear(gatherPoint, piece.Position));
        Assert.All(late, piece => Assert.Equal(Vector3.One, piece.LocalScale));
    }

    [Fact]
    public void Groups_that_the_refill_makes_start_their_own_clear_before_the_first_has_finished()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true, seed: 3);
        BoardSetup.UseContract((Asked, 99));
        // With one type to draw from, refilled pieces are of type 0, the asked one, so the groups
        // they form count and pay.
        ItemData.Instance!.field.ObjectTypeCount = 1;
        Grid._gridPercentile = 50;
        var runner = setup.Runner;
        var money = GameManager.Instance!.money;

        var group = LandGroup(3, Asked);
        // Drops the pulse of the landed group's own clear, which would otherwise be among those
        // searched below.
        runner.Vibrations.Clear();
        setup.SecondsUntilHidden(group[0]);

        // Every clear starts with a pulse; one in the frame that tops the board up is a clear the refill started.
        Assert.Contains(runner.Vibrations.Pulses, pulse => pulse.Frame == runner.Frame);
        runner.StepSeconds(10f);
        // The landed group takes 99 to 96 by itself, so only a lower count proves that refilled
        // groups counted too.
        Assert.True(Contract.objectCount[0] < 99 - 3, "the refill's groups counted nothing");
        Assert.True(GameManager.Instance!.money > money + 3, "the refill's groups paid nothing");
    }
}
