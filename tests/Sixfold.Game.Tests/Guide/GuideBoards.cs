using Sixfold.Game.Board;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Guide;

/// <summary>Boards laid for the guide's cases, in play and at rest.</summary>
internal static class GuideBoards
{
    /// <summary>
    /// A full board that no stroke helps: type (x + 2y) mod 5, so equal pieces stand five cells apart
    /// along every row and column, and no piece moved by one cell finds two of its kind in a line.
    /// </summary>
    public static readonly string[] NoLine = Rows((x, y) => (x + (2 * y)) % 5);

    /// <summary>
    /// The same board with two pieces changed, so that a few strokes make a line: (1, 5) right makes
    /// a column of three 3s at x = 2, and (1, 4) down (or (1, 5) up) a row of three 3s at y = 4.
    /// </summary>
    public static readonly string[] OneLine = WithStrokeRight(NoLine);

    /// <summary>Starts a level, lays the board, sets the fills and steps until the guide has read the board at rest.</summary>
    public static GameRunner Playing(string[] rows, int fills, int seed = 1)
    {
        var game = new GameRunner(seed: seed);
        BoardSetup.StartPlay(game);
        game.StepUntilBoardAtRest();
        game.Runner.StepSeconds(3f);
        Lay(game, rows, fills);
        return game;
    }

    /// <summary>Lays the board and the fills, with a contract of types 0 and 3, and steps until the guide has read them.</summary>
    public static void Lay(GameRunner game, string[] rows, int fills)
    {
        BoardSetup.Empty();
        BoardSetup.Lay(rows);
        BoardSetup.UseContract((0, 30), (3, 30));
        MultiplierSystem.Instance!.multiplierStat.slotCount = fills;

        // The guide sees the change in its next frame update.
        game.Runner.Step();
        Assert.True(game.Runner.StepUntil(() => !Sixfold.Game.Ui.StuckWatch.Instance!.Unread, 3f), "the guide never read the board");
    }

    private static string[] Rows(Func<int, int, int> type)
    {
        var rows = new string[MultiplierSystem.Size];
        for (var y = 0; y < rows.Length; y++)
        {
            var row = new char[MultiplierSystem.Size];
            for (var x = 0; x < row.Length; x++)
            {
                row[x] = (char)('0' + type(x, y));
            }

            rows[y] = new string(row);
        }

        return rows;
    }

    /// <summary>
    /// Column 2 holds 2, 4, 1, 3, 0, 2 from the top and row 4 reads 3, 4, 0, ...: (2, 4) becomes a 3
    /// under the 3 above it and beside the 3 at (0, 4), and (1, 5) a 3 that a stroke brings to them.
    /// </summary>
    private static string[] WithStrokeRight(string[] rows)
    {
        var copy = (string[])rows.Clone();
        copy[4] = Set(copy[4], 2, '3');
        copy[5] = Set(copy[5], 1, '3');
        return copy;
    }

    private static string Set(string row, int x, char type) => row[..x] + type + row[(x + 1)..];
}
