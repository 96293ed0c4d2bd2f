using System.Text.Json;

namespace Sixfold.Game.Tests.Support;

/// <summary>What a game saved in its data folder, read back.</summary>
internal static class SavedFiles
{
    public const string BoardName = "MultiplierData.json";
    public const string FactorName = "FactorData.json";

    public static string BoardText(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, BoardName));

    public static string FactorText(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, FactorName));

    public static JsonElement Board(GameRunner game)
    {
        using var document = JsonDocument.Parse(BoardText(game));
        return document.RootElement.Clone();
    }
}
