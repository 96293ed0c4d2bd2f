using System.Text.Json;

namespace Sixfold.Game.Tests.Support;

/// <summary>What a game saved in its data folder, read back.</summary>
internal static class SavedFiles
{
    public const string BoardName = "MultiplierData.json";
    public const string FactorName = "FactorData.json";

    /// <summary>The board file as the end of the current frame leaves it.</summary>
    public static string BoardText(GameRunner game) => Read(game, BoardName);

    public static string FactorText(GameRunner game) => Read(game, FactorName);

    private static string Read(GameRunner game, string name)
    {
        game.Runner.World.WritePendingSaves();
        return File.ReadAllText(Path.Combine(game.DataFolder, name));
    }

    public static JsonElement Board(GameRunner game) => Board(game.DataFolder);

    public static JsonElement Board(string folder)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, BoardName)));
        return document.RootElement.Clone();
    }

    /// <summary>A saved board's cells as a picture, in the form of <see cref="BoardSetup.Rows"/>.</summary>
    public static string[] Rows(JsonElement board)
    {
        var columns = board.GetProperty("multiplierLists");
        var rows = new string[columns.GetArrayLength() == 0 ? 0 : columns[0].GetProperty("multiplierBool").GetArrayLength()];
        for (var y = 0; y < rows.Length; y++)
        {
            var row = new char[columns.GetArrayLength()];
            for (var x = 0; x < row.Length; x++)
            {
                var column = columns[x];
                row[x] = column.GetProperty("multiplierBool")[y].GetBoolean() ? (char)('0' + column.GetProperty("multiplierCount")[y].GetInt32()) : '.';
            }

            rows[y] = new string(row);
        }

        return rows;
    }

    /// <summary>The remaining count of every line of a saved board's contract.</summary>
    public static int[] ContractCounts(JsonElement board) =>
        [.. board.GetProperty("FocusContract").GetProperty("objectCount").EnumerateArray().Select(count => count.GetInt32())];
}
