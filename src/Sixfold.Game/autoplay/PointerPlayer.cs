using Sixfold.Engine.Testing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Moves;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// The game's automatic player at the pointer, like a finger: a move once the board has been still
/// for half a second, the prize on the win screen, purchases through the market's and the stuck
/// panel's buttons, a restart when the level is stuck or jammed. It counts its strokes as it goes.
/// </summary>
public sealed class PointerPlayer(HeadlessRunner runner, PlayStyle style, BuyPolicy buy)
{
    private const int StillFrames = 30;

    /// <summary>Deals in a row that clear nothing, with no stroke that makes a line between them, after which a board counts as jammed once fills have been bought for it.</summary>
    private const int JamDeals = 10;

    private const int Cells = MultiplierSystem.Size * MultiplierSystem.Size;
    private const int Free = -1;

    private readonly PointerScript pointer = new();

    /// <summary>The board as it stood when the latest stroke was made, to tell a kept stroke from one taken back.</summary>
    private readonly int[] boardAtStroke = new int[Cells];

    private bool strokePending;
    private int still;
    private LevelResult? givenUp;
    private int dealsWithoutLine;
    private int fillsBoughtBefore;
    private int clearedAtLastDeal;

    public int StrokesMade { get; private set; }

    public int StrokesKept { get; private set; }

    /// <summary>A level begins in play, with the game's counts as they stand.</summary>
    public void BeginLevel(LevelCounts before)
    {
        (StrokesMade, StrokesKept, givenUp, strokePending, still, dealsWithoutLine) = (0, 0, null, false, 0, 0);
        (fillsBoughtBefore, clearedAtLastDeal) = (before.FillsBought, before.PiecesCleared);
    }

    /// <summary>The level is over, a new scene in play: how it ended. A stroke the win came after made the last line.</summary>
    public LevelResult EndLevel()
    {
        StrokesKept += strokePending && givenUp is null ? 1 : 0;
        strokePending = false;
        return givenUp ?? LevelResult.Won;
    }

    /// <summary>One frame: the next pointer frame of the move under way, or a new move when the board has been at rest long enough.</summary>
    public void Step()
    {
        if (!pointer.IsRunning)
        {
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
        if (onWinScreen)
        {
            Tap(Buttons.Instance!._winPrizeButton);
            return;
        }

        NoteStrokeKept();
        var market = MarketSystem.Instance!;
        if (buy == BuyPolicy.Upgrades && Purchases.WantedUpgrade() is { } upgrade)
        {
            Tap(market.OpenOrOpening ? market.marketMainField.PlayerImageButton[upgrade] : market._marketButton);
            return;
        }

        if (market.OpenOrOpening)
        {
            Tap(market._marketButton);
            return;
        }

        var (choice, stroke) = AutoPlayer.Next(style);
        var counts = LevelCounts.Now();
        dealsWithoutLine = choice == AutoPlayer.Choice.Deal && counts.PiecesCleared == clearedAtLastDeal ? dealsWithoutLine + 1 : 0;
        clearedAtLastDeal = counts.PiecesCleared;
        switch (choice)
        {
            case AutoPlayer.Choice.Stroke when BoardCursor.TryScreenPoint(stroke.X, stroke.Y, out var from) && BoardCursor.TryScreenPoint(stroke.ToX, stroke.ToY, out var to):
                ReadBoard(boardAtStroke);
                strokePending = true;
                StrokesMade++;
                pointer.Stroke(from, to);
                break;
            case AutoPlayer.Choice.Deal when dealsWithoutLine >= JamDeals && counts.FillsBought > fillsBoughtBefore:
                GiveUp(LevelResult.Jammed);
                break;
            case AutoPlayer.Choice.Deal:
                Tap(SlotSystem.Instance!._slotTimeButton);
                break;
            case AutoPlayer.Choice.BuyFills when buy != BuyPolicy.None:
                Tap(StuckWatch.Instance!._buyFillsButton);
                break;
            case AutoPlayer.Choice.BuyFills or AutoPlayer.Choice.Restart:
                GiveUp(LevelResult.Stuck);
                break;
        }
    }

    /// <summary>The level is played again from a fresh board: through the stuck panel when it shows, else by restart's two taps.</summary>
    private void GiveUp(LevelResult reason)
    {
        givenUp = reason;
        var stuckPanel = StuckWatch.Instance!._outRestartButton;
        Tap(PressableButtons.IsPressable(stuckPanel) ? stuckPanel : Buttons.Instance!._restartButton);
    }

    /// <summary>A stroke that made no line is taken back, and the board then stands as it did before it.</summary>
    private void NoteStrokeKept()
    {
        if (!strokePending)
        {
            return;
        }

        strokePending = false;
        Span<int> now = stackalloc int[Cells];
        ReadBoard(now);
        StrokesKept += now.SequenceEqual(boardAtStroke) ? 0 : 1;
    }

    private static void ReadBoard(Span<int> types)
    {
        var columns = MultiplierSystem.Instance!.multiplierStat.multiplierLists;
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                types[(x * MultiplierSystem.Size) + y] = columns[x].multiplierBool[y] ? columns[x].multiplierCount[y] : Free;
            }
        }
    }

    private void Tap(Button button)
    {
        if (PressableButtons.IsPressable(button))
        {
            pointer.Tap(PressableButtons.CentreOf(button));
        }
    }
}
