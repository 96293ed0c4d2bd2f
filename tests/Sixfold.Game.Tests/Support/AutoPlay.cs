/*
 * Plays a level to its win by asking AutoPlayer for one move at a time and carrying it out on the
 * headless game. WinLevel waits for the board to rest before each move, and every wait and the
 * number of moves are bounded, so a stuck level fails instead of hanging.
 */
using Sixfold.Game.Autoplay;
using Sixfold.Game.Core;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Support;

/// <summary>The game's automatic player, played through the pointer as a player would: strokes, deals, fills bought, restarts.</summary>
internal static class AutoPlay
{
    private const int MostMoves = 600;

    /// <summary>Plays the level in play until it is won.</summary>
    public static void WinLevel(GameRunner game)
    {
        var moves = 0;
        while (State.gameStat != GameManager.GameStat.finish)
        {
            Assert.True(++moves <= MostMoves, $"the level was not won in {MostMoves} moves");
            Assert.True(game.Runner.StepUntil(StillForAWhile(), 30f), "the board never came to rest");
            Play(game, AutoPlayer.Next());
        }
    }

    /// <summary>
    /// Each call makes a new counter, so every move waits afresh. The condition needs 31 still
    /// checks in a row, and one moving check sets the count back to 0; a finished level ends the
    /// wait at once.
    /// </summary>
    private static Func<bool> StillForAWhile()
    {
        var still = 0;
        return () => State.gameStat == GameManager.GameStat.finish || (AutoPlayer.BoardIsStill() ? ++still : still = 0) > 30;
    }

    private static void Play(GameRunner game, (AutoPlayer.Choice Choice, AutoPlayer.Stroke Stroke) next)
    {
        switch (next.Choice)
        {
            case AutoPlayer.Choice.Stroke:
                game.StrokeToward(next.Stroke.X, next.Stroke.Y, next.Stroke.ToX, next.Stroke.ToY);
                break;
            case AutoPlayer.Choice.Deal:
                game.Press(ScreenButton.Deal);
                break;
            case AutoPlayer.Choice.BuyFills:
                var market = MarketSystem.Instance!;
                game.Press(ScreenButton.Market);
                // The fill is pressed only once the market is open, and the market must be shut
                // again before the next move.
                Assert.True(game.Runner.StepUntil(() => market.isOpen, 5f));
                game.Runner.Press(market.marketMainField.PlayerImageButton[MarketSystem.SlotFills]);
                game.Press(ScreenButton.Market);
                Assert.True(game.Runner.StepUntil(() => !market.isOpen, 5f));
                break;
            case AutoPlayer.Choice.Restart:
                RestartPlayedLevel(game);
                game.Runner.Step(3);
                break;
            // With nothing to do, a frame passes, and it still counts towards MostMoves.
            default:
                game.Runner.Step();
                break;
        }
    }
}
