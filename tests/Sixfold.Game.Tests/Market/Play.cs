using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Market;

/// <summary>Brings a fresh game to the point a player reaches after the start button.</summary>
internal static class Play
{
    public static GameRunner Started(int seed = 1)
    {
        var game = new GameRunner(seed: seed);
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        return game;
    }
}
