/*
 * Checks the question that restart asks during play and the ways to answer it. The first tap must
 * leave the board as it was; a second tap or Enter then reloads the scene, while Escape or a tap
 * elsewhere drops the question and play goes on. A reload is recognised by the old screens object
 * no longer being alive, so that reference is taken before the first tap.
 */
using System.Numerics;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>Restart during a level in play asks first, and is answered by a tap or a key.</summary>
public sealed class RestartQuestionTests
{
    /// <summary>
    /// Public because it is a parameter type of a public test method. The first two answers confirm
    /// the restart, the other three decline it.
    /// </summary>
    public enum Answer
    {
        TapRestartAgain,
        Enter,
        Escape,
        TapTopBar,
        TapBoard,
    }

    [Theory]
    [InlineData(Answer.TapRestartAgain, true)]
    [InlineData(Answer.Enter, true)]
    [InlineData(Answer.Escape, false)]
    [InlineData(Answer.TapTopBar, false)]
    [InlineData(Answer.TapBoard, false)]
    public void The_first_tap_asks_and_the_answer_restarts_or_plays_on(Answer answer, bool restarts)
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.StartPlay(game);
        // Gives the board time to come to rest, since its picture is compared before and after the
        // first tap.
        game.Runner.StepSeconds(3f);
        // Kept in a local because Panels would return the new screens after a reload, and the
        // check needs the old ones.
        var screens = Panels;
        var board = BoardSetup.Picture();

        game.Press(ScreenButton.Restart);
        Assert.True(screens.RestartAsked);
        Assert.True(screens._restartQuestion.ActiveInHierarchy, "the question does not show");
        Assert.Equal(board, BoardSetup.Picture());

        switch (answer)
        {
            case Answer.TapRestartAgain:
                game.Press(ScreenButton.Restart);
                break;
            case Answer.Enter:
                keys.Press(PlayKeys.Enter);
                break;
            case Answer.Escape:
                keys.Press(PlayKeys.Escape);
                break;
            case Answer.TapTopBar:
                game.Runner.Tap(new Vector2(540f, 1840f));
                break;
            default:
                // Aims 60 pixels left of and below the centre of cell 0, 0; screen y grows upward.
                game.Runner.Tap(game.Runner.ScreenPointOf(BoardSystem.multiplierStatPos[0, 0]!) - new Vector2(60f, 60f));
                break;
        }

        game.Runner.Step();
        // Old screens that are dead mean the scene was reloaded, so this must match the expected
        // restart exactly.
        Assert.Equal(restarts, !screens.IsAlive);
        if (!restarts)
        {
            Assert.False(screens.RestartAsked);
            Assert.False(screens._settingGame.ActiveSelf, "Esc answered the question and opened the settings too");
            Assert.Equal(GameManager.GameStat.start, State.gameStat);
        }
    }

    [Fact]
    public void Outside_a_level_in_play_restart_does_not_ask()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        var screens = Panels;

        // With the win screen open a single press reloads at once, with no second tap.
        game.Press(ScreenButton.Restart);

        Assert.False(screens.IsAlive);
    }
}
