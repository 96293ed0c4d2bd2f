/*
 * Reads the board and levels files as raw text from a game's data folder, and throws if they do
 * not exist.
 */
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Core;

/// <summary>Reading what a game saved.</summary>
internal static class Play
{
    public static string BoardFile(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, "MultiplierData.json"));

    public static string FactorFile(GameRunner game) => File.ReadAllText(Path.Combine(game.DataFolder, "FactorData.json"));
}
