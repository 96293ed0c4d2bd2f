using Sixfold.Engine.Testing;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Bench.Game;

/// <summary>
/// The real game scene, headless, past the loading bar and the start button, with its opening clears run
/// out. Its saves are written by the background writer, as in the window: a frame that marks a file hands
/// its text over and does not wait for the disk.
/// </summary>
public static class PlayingGame
{
    private const float MostLoadingSeconds = 10f;
    private const float SettleSeconds = 8f;

    public static HeadlessRunner Start(int seed = 1)
    {
        var runner = new HeadlessRunner(world => GameScene.Register(world, new SceneValues()), GameScene.Index, seed, saveInBackground: true);
        if (!runner.StepUntil(() => Buttons.Instance!.startPanel.ActiveInHierarchy, MostLoadingSeconds))
        {
            throw new InvalidOperationException("The start screen never showed.");
        }

        runner.Press(Buttons.Instance!._startButton);
        if (GameManager.Instance!.gameStat != GameManager.GameStat.start)
        {
            throw new InvalidOperationException("The start button did not start play.");
        }

        runner.StepSeconds(SettleSeconds);
        return runner;
    }
}
