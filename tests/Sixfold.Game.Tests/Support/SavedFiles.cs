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

    public static JsonElement Board(GameRunner game)
    {
        using var document = JsonDocument.Parse(BoardText(game));
        return document.RootElement.Clone();
    }
}
