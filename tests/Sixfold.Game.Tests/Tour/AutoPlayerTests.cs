/*
 * Checks which stroke the automatic player picks and when it takes the board to be at rest. For
 * the stroke tests, Parse turns a drawn picture into a board record and a touch test, which go
 * straight to the search without a running game; expected strokes are four numbers, the piece's x
 * and y, then the target's. The last two tests use a live scene, one moving pieces by hand, the
 * other playing a level through the pointer.
 */
using System.Numerics;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Tour;

public sealed class AutoPlayerTests
{
    /// <summary>
    /// Boards drawn as the screen shows them: one line per row from the top (y = 0), one character per
    /// column from the left (x = 0); a digit is a piece type, '.' an empty cell, '#' a piece of type 1
    /// that a touch cannot take. The contract asks for types 0 and 2.
    /// </summary>
    public static TheoryData<string, string, int[]?> Boards => new()
    {
        {
            "a swap that completes a column of the contract type",
            "031313/" + "013131/" + "101313/" + "313131/" + "131313/" + "313131",
            [0, 2, 1, 2]
        },
        {
            "a move into an empty cell that completes a row",
            "22.2.3/" + "313131/" + "131313/" + "313131/" + "131313/" + "313131",
            [3, 0, 2, 0]
        },
        {
            "a cross of five wins over the run of three found first",
            "031323/" + "013121/" + "101312/" + "313121/" + "131323/" + "313131",
            [4, 2, 5, 2]
        },
        {
            "a run of a type the contract does not ask for is no reason to stroke",
            OnTop("11.1.."),
            null
        },
        {
            "a piece that a touch cannot take is neither stroked nor swapped with",
            "0...../" + "0...../" + "#0..../" + "....../" + "....../" + "......",
            null
        },
    };

    private static string OnTop(string row) => row + "/....../....../....../....../......";

    /// <summary>
    /// A null expectation means that no stroke may be found. A swap could be stroked from either
    /// end, so the numbers also fix which one: on the first board the 1 at (0, 2) goes onto the 0
    /// at (1, 2), which leaves three 0s in column 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void The_stroke_chosen_clears_the_most_pieces_of_contract_types(string why, string picture, int[]? expected)
    {
        var (record, touchable) = Parse(picture, contractTypes: [0, 2]);

        var stroke = AutoPlayer.BestStroke(record, touchable, contractOnly: true);

        AutoPlayer.Stroke? wanted = expected is null ? null : new AutoPlayer.Stroke(expected[0], expected[1], expected[2], expected[3]);
        Assert.True(wanted == stroke, $"{why}: expected {wanted}, chose {stroke}");
    }

    /// <summary>
    /// Parse gives a done line a count of 0, so the filtered search must find nothing, though
    /// moving (3, 0) to (2, 0) would line up three 1s.
    /// </summary>
    [Fact]
    public void Without_the_contract_filter_any_clearing_stroke_counts_and_a_done_line_asks_for_nothing()
    {
        var (record, touchable) = Parse(OnTop("11.1.."), contractTypes: [TaskSystem.DoneLine]);

        Assert.Null(AutoPlayer.BestStroke(record, touchable, contractOnly: true));
        Assert.Equal(new AutoPlayer.Stroke(3, 0, 2, 0), AutoPlayer.BestStroke(record, touchable, contractOnly: false));
    }

    /// <summary>
    /// Stroking (2, 3) onto (3, 3) joins four 1s in column 3 and three in row 3 that share a cell:
    /// 4 + 3 - 1 = 6, against three 0s for the contract. Stroking (3, 2) onto (3, 3) makes six as
    /// well, so the plain case also fixes which of two equal strokes wins.
    /// </summary>
    [Theory]
    [InlineData(PlayStyle.Plain, new[] { 2, 3, 3, 3 })]
    [InlineData(PlayStyle.Best, new[] { 3, 0, 2, 0 })]
    public void A_plain_player_takes_the_largest_clear_and_the_best_one_the_contracts_first(PlayStyle style, int[] expected)
    {
        // A run of three of the contract's type on top, a cross of six of another type below.
        var (record, touchable) = Parse("00.0../" + "....../" + "...1../" + "..1.11/" + "...1../" + "...1..", contractTypes: [0]);

        Assert.Equal(new AutoPlayer.Stroke(expected[0], expected[1], expected[2], expected[3]), StrokeFinder.Find(record, touchable, style));
    }

    [Fact]
    public void The_board_is_still_only_while_every_shown_piece_stands_in_the_cell_that_holds_it()
    {
        using var fixture = BoardFixture.InPlay();
        fixture.Lay("1.2.1.");
        var (first, second) = (fixture.At(0, 0), fixture.At(2, 0));
        var (firstHome, secondHome) = (first.Position, second.Position);
        Assert.True(AutoPlayer.BoardIsStill());

        first.Position = firstHome + Vector3.UnitX;
        Assert.False(AutoPlayer.BoardIsStill());

        // The piece found out of place last time is back; another one has left its cell.
        first.Position = firstHome;
        second.Position = secondHome + Vector3.UnitX;
        Assert.False(AutoPlayer.BoardIsStill());

        second.Position = secondHome;
        Assert.True(AutoPlayer.BoardIsStill());

        // A piece out of the pool that no cell holds is on its way somewhere.
        var loose = BoardSetup.Piece(0);
        Assert.False(AutoPlayer.BoardIsStill());
        MultiplierSystem.Instance!.ObjectBack(loose);
        Assert.True(AutoPlayer.BoardIsStill());
    }

    [Fact]
    public void Played_through_the_pointer_the_choices_win_a_level_from_a_fresh_start()
    {
        using var game = new GameRunner(seed: 1);
        BoardSetup.StartPlay(game);

        AutoPlay.WinLevel(game);

        Assert.True(game.Runner.StepUntil(() => Panels.winPanel.ActiveSelf, 10f), "the win screen never showed");
        Assert.All(BoardSystem.multiplierStat.FocusContract.objectCount, left => Assert.True(left <= 0));
    }

    /// <summary>
    /// Pictures are read by row but the record is built by column, hence rows[y][x]; a picture with
    /// fewer than Size rows or columns fails on its index.
    /// </summary>
    private static (MultiplierSystem.MultiplierStat Record, Func<int, int, bool> Touchable) Parse(string picture, int[] contractTypes)
    {
        var rows = picture.Split('/');
        var record = new MultiplierSystem.MultiplierStat();
        var locked = new bool[MultiplierSystem.Size, MultiplierSystem.Size];
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var column = new MultiplierSystem.MultiplierList();
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                var cell = rows[y][x];
                locked[x, y] = cell == '#';
                column.multiplierBool.Add(cell != '.');
                // An empty cell gets the same number as type 0, so only multiplierBool tells them
                // apart.
                column.multiplierCount.Add(cell switch { '.' => 0, '#' => 1, _ => cell - '0' });
                // The null keeps a column's three lists equally long where no scene object exists.
                column.multiplierGO.Add(null);
            }

            record.multiplierLists.Add(column);
        }

        foreach (var type in contractTypes)
        {
            record.FocusContract.objectTypeCount.Add(type);
            record.FocusContract.objectCount.Add(type == TaskSystem.DoneLine ? 0 : 20);
        }

        // Only '#' is refused: an empty cell counts as touchable here, and the record alone shows
        // that it holds no piece.
        return (record, (x, y) => !locked[x, y]);
    }
}
