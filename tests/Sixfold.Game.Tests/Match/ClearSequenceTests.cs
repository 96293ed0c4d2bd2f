using Sixfold.Game.Tests.Support;
using System.Numerics;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Match.ClearGroups;

namespace Sixfold.Game.Tests.Match;

public sealed class ClearSequenceTests
{
    private const int Asked = 0;
    private const int NotAsked = 1;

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

        foreach (var piece in group)
        {
            Assert.False(piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled);
        }

        foreach (var (x, y) in GroupCells(size))
        {
            Assert.False(Grid.multiplierStat.multiplierLists[x].multiplierBool[y]);
            Assert.Null(Grid.multiplierStat.multiplierLists[x].multiplierGO[y]);
        }

        Assert.InRange(setup.SecondsUntilHidden(group[0]), seconds, seconds + setup.Runner.FrameTime);
        Assert.All(group, piece => Assert.False(piece.ActiveSelf));
        Assert.All(group, piece => Assert.False(piece.GetChild(type).ActiveSelf));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 12)]
    [InlineData(5, 15)]
    [InlineData(6, 24)]
    [InlineData(7, 35)]
    [InlineData(8, 48)]
    [InlineData(9, 63)]
    [InlineData(10, 80)]
    [InlineData(11, 99)]
    public void A_contract_clear_counts_every_piece_and_pays_by_its_size(int size, int money)
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((NotAsked, 20), (Asked, 30));
        var before = GameManager.Instance!.money;

        LandGroup(size, Asked);
        setup.Runner.StepSeconds(6f);

        Assert.Equal([20, 30 - size], Contract.objectCount);
        Assert.Equal(before + money, GameManager.Instance!.money);
        Assert.Equal(MoneySystem.Instance!.NumberTextRevork(before + money), Buttons.Instance!.moneyText.Value);
    }

    [Fact]
    public void A_clear_of_a_type_outside_the_contract_counts_nothing_and_pays_nothing()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((Asked, 20));
        var before = GameManager.Instance!.money;

        LandGroup(5, NotAsked);
        setup.Runner.StepSeconds(6f);

        Assert.Equal([20], Contract.objectCount);
        Assert.Equal("20", CountLabel(0).Value);
        Assert.Equal(before, GameManager.Instance!.money);
    }

    [Fact]
    public void A_line_that_runs_out_mid_clear_counts_no_further_but_the_whole_group_still_pays()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true);
        BoardSetup.UseContract((Asked, 1), (NotAsked, 20));
        var before = GameManager.Instance!.money;

        LandGroup(3, Asked);
        setup.Runner.StepSeconds(4f);

        Assert.Equal([TaskSystem.DoneLine, NotAsked], Contract.objectTypeCount);
        Assert.Equal([0, 20], Contract.objectCount);
        Assert.Equal(before + 3, GameManager.Instance!.money);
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
        var late = LandGroup(3, Asked, row: 5);
        var gatherPoint = late[0].Position;
        runner.StepSeconds(4f);

        Assert.Equal(0, Contract.objectCount[0]);
        Assert.Equal(before + 3, GameManager.Instance!.money);
        Assert.All(late, piece => AssertNear(gatherPoint, piece.Position));
        Assert.All(late, piece => Assert.Equal(Vector3.One, piece.LocalScale));
    }

    [Fact]
    public void Groups_that_the_refill_makes_start_their_own_clear_before_the_first_has_finished()
    {
        using var setup = BoardFixture.InPlay(soundAndVibration: true, seed: 3);
        BoardSetup.UseContract((Asked, 99));
        ItemData.Instance!.field.ObjectTypeCount = 1;
        Grid._gridPercentile = 50;
        var runner = setup.Runner;
        var money = GameManager.Instance!.money;

        var group = LandGroup(3, Asked);
        runner.Vibrations.Clear();
        setup.SecondsUntilHidden(group[0]);

        // Every clear starts with a pulse; one in the frame that tops the board up is a clear the refill started.
        Assert.Contains(runner.Vibrations.Pulses, pulse => pulse.Frame == runner.Frame);
        runner.StepSeconds(10f);
        Assert.True(Contract.objectCount[0] < 99 - 3, "the refill's groups counted nothing");
        Assert.True(GameManager.Instance!.money > money + 3, "the refill's groups paid nothing");
    }
}
