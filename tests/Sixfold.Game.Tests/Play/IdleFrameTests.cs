using Sixfold.Game.Tests.Support;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Playthrough;

public sealed class IdleFrameTests
{
    private const int Frames = 300;

    [Fact]
    public void A_frame_of_a_board_in_play_where_nothing_happens_allocates_nothing()
    {
        using var game = new GameRunner(seed: 5);
        BoardSetup.StartPlay(game);
        var board = BoardSystem;
        game.StepUntilBoardAtRest();

        // The stars of the opening clears pay for a while, and a board left alone then shows its hint:
        // the frames a second after that are the idle ones. The hint's first frames may size the
        // engine's lists for good, which an earlier test of the same run may have done already.
        Assert.True(game.Runner.StepUntil(() => Ui.HintDisplay.Instance!.Showing, maxSeconds: 20f));
        game.Runner.StepSeconds(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Runner.Step(Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
