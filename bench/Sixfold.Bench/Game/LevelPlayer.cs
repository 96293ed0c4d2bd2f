using Sixfold.Engine.Testing;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Bench.Game;

/// <summary>
/// Plays the real game headless with the game's automatic player, through the pointer like a finger:
/// a move once the board has been still for half a second, the prize on the win screen.
/// </summary>
public sealed class LevelPlayer(HeadlessRunner runner)
{
    private const int StillFrames = 30;

    private readonly PointerScript pointer = new();
    private int still;

    /// <summary>Runs one frame of play: the next pointer frame of the move under way, or a new move when the board is at rest.</summary>
    public void Step()
    {
        if (!pointer.IsRunning)
        {
            // The win screen is no board: its prize is taken once it has been up for a moment.
            var onWinScreen = Buttons.Instance!.winPanel.ActiveInHierarchy;
            still = onWinScreen || AutoPlayer.BoardIsStill() ? still + 1 : 0;
            if (still >= StillFrames)
            {
                still = 0;
                ChooseMove(onWinScreen);
            }
        }

        if (pointer.TryNext(out var step))
        {
            runner.World.SetPointer(step.Down, step.Position);
        }

        runner.Step();
    }

    private void ChooseMove(bool onWinScreen)
    {
        var buttons = Buttons.Instance!;
        if (onWinScreen)
        {
            Tap(buttons._winPrizeButton);
            return;
        }

        var (choice, stroke) = AutoPlayer.Next();
        switch (choice)
        {
            case AutoPlayer.Choice.Stroke when BoardCursor.TryScreenPoint(stroke.X, stroke.Y, out var from) && BoardCursor.TryScreenPoint(stroke.ToX, stroke.ToY, out var to):
                pointer.Stroke(from, to);
                break;
            case AutoPlayer.Choice.Deal:
                Tap(SlotSystem.Instance!._slotTimeButton);
                break;
            case AutoPlayer.Choice.BuyFills or AutoPlayer.Choice.Restart:
                // Out of fills: the level is played again from a fresh board, as a player would restart it.
                Tap(buttons._restartButton);
                break;
        }
    }

    private void Tap(Sixfold.Engine.Ui.Button button)
    {
        if (PressableButtons.IsPressable(button))
        {
            pointer.Tap(PressableButtons.CentreOf(button));
        }
    }
}
