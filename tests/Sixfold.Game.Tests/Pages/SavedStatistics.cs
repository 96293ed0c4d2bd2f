using Sixfold.Game.Core;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Pages;

/// <summary>The statistics file as the end of the current frame leaves it, and the words of a record for a file.</summary>
internal static class SavedStatistics
{
    public const string FileName = "Statistics.json";

    /// <summary>The file's record, or null when the game has not written one.</summary>
    public static GameStatistics? Read(GameRunner game)
    {
        game.Runner.World.WritePendingSaves();
        var path = Path.Combine(game.DataFolder, FileName);
        return File.Exists(path) ? SaveRecords.Json.Read<GameStatistics>(File.ReadAllText(path)) : null;
    }

    public static string Text(int levelsWon, int fillsUsed = 0, double secondsPlayed = 0d) =>
        SaveRecords.Json.Write(new GameStatistics { levelsWon = levelsWon, fillsUsed = fillsUsed, secondsPlayed = secondsPlayed });
}
