/*
 * Covers the contract's two ends: how it is drawn from the field settings, and how its lines are
 * counted down until the level finishes. The drawing tests write the settings first and then call
 * FirstStart, which puts a new contract in the multiplier's FocusContract. The countdown test
 * overwrites the lists of that contract and calls TaskDown directly, without any pieces or
 * flights.
 */
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Match;

public sealed class ContractTests
{
    /// <summary>
    /// Counts run from 20 up to, but not including, the bound. Four lines out of four types leave
    /// no spare type, so a single repeat would break the distinctness check.
    /// </summary>
    [Theory]
    [InlineData(2, 26, 4)]
    [InlineData(4, 26, 4)]
    [InlineData(3, 21, 7)]
    [InlineData(1, 70, 1)]
    public void A_drawn_contract_has_distinct_types_and_counts_within_bounds_that_sum_to_its_total(int lines, int countBound, int types)
    {
        using var game = new GameRunner();
        var field = ItemData.Instance!.field;
        (field.taskObjectCount, field.objectCount, field.ObjectTypeCount) = (lines, countBound, types);

        // Draws are random, so the bounds are checked over many contracts instead of one.
        for (var draw = 0; draw < 50; draw++)
        {
            TaskSystem.Instance!.FirstStart();
            var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;

            Assert.Equal(lines, contract.objectTypeCount.Count);
            Assert.Equal(lines, contract.objectTypeCount.Distinct().Count());
            Assert.All(contract.objectTypeCount, type => Assert.InRange(type, 0, types - 1));
            Assert.All(contract.objectCount, count => Assert.InRange(count, 20, countBound - 1));
            Assert.Equal(contract.objectCount.Sum(), contract.maxItem);
        }
    }

    [Fact]
    public void No_contract_lines_make_an_empty_contract()
    {
        using var game = new GameRunner();
        ItemData.Instance!.field.taskObjectCount = 0;

        TaskSystem.Instance!.FirstStart();

        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        Assert.Empty(contract.objectTypeCount);
        Assert.Empty(contract.objectCount);
        Assert.Equal(0, contract.maxItem);
    }

    [Fact]
    public void Lines_count_down_to_done_and_the_last_one_ends_the_level_once()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        var contract = MultiplierSystem.Instance!.multiplierStat.FocusContract;
        contract.objectTypeCount = [2, 0];
        contract.objectCount = [2, 1];
        var display = TaskUISystem.Instance!;

        var pulses = game.Runner.Vibrations.Pulses;
        var pulsesBefore = pulses.Count;

        // The argument is a piece type, not a line index: type 0 is asked by the second line,
        // whose count goes from 1 to 0 and whose type becomes -2.
        display.TaskDown(0);
        Assert.Equal([2, -2], contract.objectTypeCount);
        Assert.Equal([2, 0], contract.objectCount);
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);

        // Type 0 now matches no line and changes nothing. The two calls for type 2 take the first
        // line from 2 to 0, and only the second of them may end the level.
        display.TaskDown(0);
        display.TaskDown(2);
        Assert.Equal(GameManager.GameStat.start, GameManager.Instance!.gameStat);
        display.TaskDown(2);

        Assert.Equal([-2, -2], contract.objectTypeCount);
        Assert.Equal([0, 0], contract.objectCount);
        Assert.Equal(GameManager.GameStat.finish, GameManager.Instance!.gameStat);

        // The level end pulses once; a later clear of a done type counts nothing and ends nothing.
        display.TaskDown(2);
        Assert.Equal([0, 0], contract.objectCount);
        Assert.Equal(pulsesBefore + 1, pulses.Count);
    }
}
