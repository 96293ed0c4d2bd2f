/*
 * Triggers the end of a level directly through FinishCheck and checks its two stages. Play
 * freezes, the panels hide and the effects sound at once; the win screen and the saved finish mark
 * follow only when the board is no longer busy. A second call after that must change nothing.
 */
using Sixfold.Engine.Audio;
using Sixfold.Engine.Storage;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;
using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

public sealed class LevelEndTests
{
    [Fact]
    public void The_level_end_freezes_play_and_opens_the_win_screen_once_the_board_is_still()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        // Emptied so that the single pulse and the single star sound counted below can only come
        // from the level end.
        game.Runner.Audio.Clear();
        game.Runner.Vibrations.Clear();

        FinishSystem.Instance!.FinishCheck();

        Assert.Equal(GameManager.GameStat.finish, State.gameStat);
        Assert.True(Load.Instance!.isNext);
        Assert.False(SlotSystem.Instance!._slotPanel.ActiveSelf);
        Assert.False(TaskUISystem.Instance!.TaskPanel.ActiveSelf);
        Assert.False(Panels.winPanel.ActiveSelf);
        Assert.Single(game.Runner.Vibrations.Pulses);
        Assert.Single(game.Runner.Audio.Events, heard => heard.Kind == AudioEventKind.OneShot && heard.ClipName == SoundSystem.Instance!.starEfect.Name);

        // Pieces hidden by the level end no longer clear the busy flag, so it holds as long as it is set.
        BoardSystem.changeTime = true;
        // Three frames with the busy flag set must bring neither the win screen nor the finish
        // mark; one frame after the flag is cleared, both are there.
        game.Runner.Step(3);
        Assert.False(Panels.winPanel.ActiveSelf);
        Assert.False(BoardSystem.multiplierStat.isFinish);
        BoardSystem.changeTime = false;
        game.Runner.Step();
        Assert.True(Panels.winPanel.ActiveSelf);

        var saved = SavedFiles.Board(game);
        Assert.True(saved.GetProperty("isFinish").GetBoolean());
        // The fills are saved twice, in the board record and in the settings, and the two must
        // agree.
        Assert.Equal(15, saved.GetProperty("slotCount").GetInt32());
        Assert.Equal(15, Settings.GetInt("slotCount"));
    }

    [Fact]
    public void A_second_report_of_a_complete_contract_does_nothing()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        game.Runner.Audio.Clear();
        game.Runner.Vibrations.Clear();
        // The number of running sequences serves as a baseline: a repeated level end that started
        // another animation would raise it.
        var sequences = game.Runner.World.RunningSequences;

        FinishSystem.Instance!.FinishCheck();

        Assert.Empty(game.Runner.Audio.Events);
        Assert.Empty(game.Runner.Vibrations.Pulses);
        Assert.Equal(sequences, game.Runner.World.RunningSequences);
        Assert.Equal(GameManager.GameStat.finish, State.gameStat);
    }
}
