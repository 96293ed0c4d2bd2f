/*
 * Checks which cells a match clears, first on laid-out boards through CheckObject and then on bare
 * run lengths through MatchRule.Cleared. Both runs include the checked piece, so a cross holds
 * xRun + yRun - 1 pieces and clears whole from five up: 4 and 2 make 5, while 3 and 2 make 4 and
 * clear only the run of three. Below five, at most one run can reach three, because 3 and 3
 * already make a cross. The board tests compare the cells occupied before and after, using the
 * same pattern text as their input.
 */
using System.Numerics;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Match;

public sealed class MatchRuleTests
{
    /// <summary>
    /// Boards as rows from the top (y = 0) joined by "|", x from the left; digits are types, "." a free
    /// cell. The piece at (x, y) is checked; "#" marks the cells that the clear frees, "" nothing.
    /// </summary>
    [Theory]
    [InlineData("alone", "..1", 2, 0, "")]
    [InlineData("an L of three", "|..11|..1", 2, 1, "")]
    [InlineData("three along y", "|..1|..1|..1", 2, 2, "|..#|..#|..#")]
    [InlineData("three along x, checked at the end", "|.111", 1, 1, "|.###")]
    [InlineData("four along y from the bottom edge", "||0|0|0|0", 0, 5, "||#|#|#|#")]
    [InlineData("three along y with one partner across", "|..1|..11|..1", 2, 2, "|..#|..#.|..#")]
    [InlineData("three along x with one partner across", "|.111|..1", 2, 1, "|.###")]
    [InlineData("a T", "111|.1.|.1.", 1, 0, "###|.#.|.#.")]
    [InlineData("an L of five", "1|1|111", 0, 2, "#|#|###")]
    [InlineData("a plus", ".1.|111|.1.", 1, 1, ".#.|###|.#.")]
    [InlineData("four along x and one across", "|1111|.1", 1, 1, "|####|.#")]
    [InlineData("four along x and none across", "|1111", 0, 1, "|####")]
    [InlineData("a gap", "11.11", 1, 0, "")]
    [InlineData("a foreign piece", "112111", 1, 0, "")]
    [InlineData("runs beyond a foreign piece", "112111", 4, 0, "...###")]
    [InlineData("a whole row", "222222", 3, 0, "######")]
    [InlineData("a whole row and column", "..3|..3|333333|..3|..3|..3", 2, 2, "..#|..#|######|..#|..#|..#")]
    [InlineData("equal types beyond a gap along y", "|..1|...|..1|..1|..1", 2, 3, "|||..#|..#|..#")]
    public void A_checked_piece_clears_the_cross_else_its_column_run_else_its_row_run(string shape, string board, int x, int y, string cleared)
    {
        using var fixture = BoardFixture.Loaded();
        BoardSetup.Lay(board.Split('|'));
        var before = BoardSetup.Types();

        var started = ObjectFilledSystem.Instance!.CheckObject(fixture.At(x, y));

        // Cells are read straight after the check with no frame stepped, so the pattern holds only
        // what the check itself freed.
        var freed = Freed(before, BoardSetup.Types());
        // Both sides are normalised, so an expected pattern may leave out trailing dots and empty
        // rows at the bottom.
        Assert.True(Normal(cleared) == freed, $"{shape}: expected {cleared}, freed {freed}");
        // The return value must agree with the board: true exactly when some cell is expected to
        // be freed.
        Assert.Equal(cleared.Contains('#', StringComparison.Ordinal), started);
    }

    /// <summary>Run lengths along x and along y, both counting the piece, and the group they clear.</summary>
    [Theory]
    [InlineData(1, 1, MatchRule.Group.None, 0)]
    [InlineData(2, 2, MatchRule.Group.None, 0)]
    [InlineData(3, 1, MatchRule.Group.XRun, 3)]
    [InlineData(1, 3, MatchRule.Group.YRun, 3)]
    [InlineData(3, 2, MatchRule.Group.XRun, 3)]
    [InlineData(2, 3, MatchRule.Group.YRun, 3)]
    [InlineData(4, 2, MatchRule.Group.Cross, 5)]
    [InlineData(2, 4, MatchRule.Group.Cross, 5)]
    [InlineData(3, 3, MatchRule.Group.Cross, 5)]
    [InlineData(5, 1, MatchRule.Group.Cross, 5)]
    [InlineData(1, 5, MatchRule.Group.Cross, 5)]
    [InlineData(4, 1, MatchRule.Group.XRun, 4)]
    [InlineData(1, 4, MatchRule.Group.YRun, 4)]
    [InlineData(6, 6, MatchRule.Group.Cross, 11)]
    public void The_rule_picks_the_cross_of_five_else_the_y_run_else_the_x_run(int xRun, int yRun, MatchRule.Group group, int size) =>
        Assert.Equal((group, size), MatchRule.Cleared(xRun, yRun));

    [Fact]
    public void The_cleared_pieces_gather_at_the_checked_piece()
    {
        using var fixture = BoardFixture.Loaded();
        BoardSetup.Lay("111", ".1.", ".1.");
        // The pieces are collected before the check because their cells are empty afterwards and
        // could no longer be used to find them.
        var pieces = new[] { fixture.At(0, 0), fixture.At(1, 0), fixture.At(2, 0), fixture.At(1, 1), fixture.At(1, 2) };
        // The checked piece is the middle of the T's bar, not its first cell, so gathering at a
        // corner or at the group's centre would fail.
        var checkedAt = fixture.At(1, 0).Position;

        Assert.True(ObjectFilledSystem.Instance!.CheckObject(fixture.At(1, 0)));
        fixture.Game.Runner.StepSeconds(0.28f);

        Assert.All(pieces, piece => Assert.True(Vector3.Distance(checkedAt, piece.Position) < 0.001f, $"{piece} is at {piece.Position}"));
    }

    [Fact]
    public void A_sweep_over_the_board_starts_one_clear_per_group()
    {
        using var fixture = BoardFixture.Loaded();
        // The 1s form a column of three. The 2s form a column of three with one partner beside its
        // top, which is only four pieces, so that partner is left behind.
        BoardSetup.Lay("1.....", "1..22.", "1...2.", "....2.");
        var started = 0;
        for (var x = 0; x < 6; x++)
        {
            for (var y = 0; y < 6; y++)
            {
                // The occupied flag is tested first because an earlier clear in the sweep may have
                // emptied this cell. At (3, 1) the run is only two, so nothing starts until (4, 1)
                // finds the column of three.
                if (fixture.Board.multiplierStat.multiplierLists[x].multiplierBool[y] && ObjectFilledSystem.Instance!.CheckObject(fixture.At(x, y)))
                {
                    started++;
                }
            }
        }

        Assert.Equal(2, started);
        // The one piece left is the 2 at (3, 1), the partner outside the column.
        Assert.Equal(1, fixture.Occupied());
    }

    /// <summary>The cells occupied before and free after, as a pattern of "#".</summary>
    private static string Freed(int[,] before, int[,] after)
    {
        // The arrays are indexed x first, but the pattern is written row by row, so y is the outer
        // loop.
        var rows = new List<string>();
        for (var y = 0; y < 6; y++)
        {
            var row = string.Empty;
            for (var x = 0; x < 6; x++)
            {
                // A cell that was free all along gives a dot, so only a change from occupied to
                // free is marked.
                row += before[x, y] != BoardSetup.Free && after[x, y] == BoardSetup.Free ? '#' : '.';
            }

            rows.Add(row);
        }

        return Normal(string.Join("|", rows));
    }

    /// <summary>The pattern without trailing free cells or empty rows at the end.</summary>
    private static string Normal(string pattern) =>
        string.Join("|", pattern.Split('|').Select(row => row.TrimEnd('.'))).TrimEnd('|');
}
