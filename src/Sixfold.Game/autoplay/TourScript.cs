using Sixfold.Engine.Input;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Autoplay;

/// <summary>
/// The tour, frame by frame: what the finger does and which frames are kept as pictures. It plays as
/// a player does, only through taps at buttons and strokes from piece to piece, and lets the game's
/// own player helper choose the moves. Each moment must come within a number of frames, or the tour
/// stops with a message that names it. The one thing it does that a player cannot is lay a board that
/// no stroke helps (<see cref="StuckBoard"/>), to show what the game says then.
/// </summary>
public sealed class TourScript
{
    public const string StartShot = "1-start.png";
    public const string BoardShot = "2-board.png";
    public const string ClearShot = "3-clear.png";
    public const string MarketShot = "4-market.png";
    public const string WinShot = "5-win.png";
    public const string HintShot = "6-hint.png";
    public const string RestartShot = "7-restart.png";
    public const string HowToPlayShot = "8-how-to-play.png";
    public const string StatisticsShot = "9-statistics.png";
    public const string StuckShot = "10-stuck.png";
    public const string OutOfFillsShot = "11-out-of-fills.png";

    public static readonly string[] Shots = [StartShot, BoardShot, ClearShot, MarketShot, WinShot, HintShot, RestartShot, HowToPlayShot, StatisticsShot, StuckShot, OutOfFillsShot];

    private const int FramesPerSecond = 60;

    /// <summary>A screen change (loading, a panel sliding) comes well within this.</summary>
    private const int ScreenLimit = 30 * FramesPerSecond;

    /// <summary>Game time for the first clear that flies to the contract.</summary>
    private const int ClearLimit = 15 * 60 * FramesPerSecond;

    /// <summary>Game time for a won level, restarts and market visits included.</summary>
    private const int WinLimit = 3 * 60 * 60 * FramesPerSecond;

    /// <summary>Longer than a move that is taken back looks still (0.4 s).</summary>
    private const int StillFrames = FramesPerSecond / 2;

    /// <summary>From the first frame of a contract flight to about its middle.</summary>
    private const int MidFlightFrames = 5;

    /// <summary>The win screen's decline button shows after 3 s, and the ending clear has paid by then.</summary>
    private const int WinSettleFrames = (int)(3.5f * FramesPerSecond);

    /// <summary>Long enough for the stars and the pay text of a clear to have gone.</summary>
    private const int EffectsFrames = 2 * FramesPerSecond;

    /// <summary>The market panel slides open or closed well within this.</summary>
    private const int SlideFrames = 2 * FramesPerSecond;

    /// <summary>A hint shows after 8 s without input; the pulse is near its widest a third of a second later.</summary>
    private const int HintLimit = 15 * FramesPerSecond;
    private const int PulseFrames = FramesPerSecond / 3;

    /// <summary>Every fill of a level dealt, one deal at a time, restarts and purchases aside.</summary>
    private const int FillsLimit = 5 * 60 * FramesPerSecond;

    private static readonly TourFrame Idle = new(default);

    private readonly PointerScript pointer = new();

    public IEnumerable<TourFrame> Frames()
    {
        foreach (var frame in Until(StartScreenShows, ScreenLimit, "the start screen"))
        {
            yield return frame;
        }

        yield return new TourFrame(default, StartShot);
        foreach (var frame in ShowPage(PageScene.HowToPlay, Buttons.Instance!.startPanel, HowToPlayShot))
        {
            yield return frame;
        }

        foreach (var frame in Tap(Buttons.Instance!._startButton))
        {
            yield return frame;
        }

        foreach (var frame in Watch(UntilStill(), Never, ScreenLimit, "a board in play at rest"))
        {
            yield return frame;
        }

        yield return new TourFrame(default, BoardShot);
        foreach (var frame in Watch(Play(), ContractFlightUnderWay, ClearLimit, "a clear flying to the contract"))
        {
            yield return frame;
        }

        for (var i = 0; i < MidFlightFrames; i++)
        {
            yield return Idle;
        }

        yield return new TourFrame(default, ClearShot);
        foreach (var frame in Watch(OpenMarketWhenStill(), Never, ScreenLimit * 2, "the market open"))
        {
            yield return frame;
        }

        yield return new TourFrame(default, MarketShot);
        foreach (var frame in Watch(CloseMarket(), Never, ScreenLimit, "the market closed again"))
        {
            yield return frame;
        }

        foreach (var frame in Watch(Play(), WinScreenShows, WinLimit, "the win screen"))
        {
            yield return frame;
        }

        for (var i = 0; i < WinSettleFrames; i++)
        {
            yield return Idle;
        }

        yield return new TourFrame(default, WinShot);

        // The next level with its hint and the restart question, then from its settings the statistics with the level just won.
        var won = Buttons.Instance;
        foreach (var frame in Tap(won!._winPrizeButton))
        {
            yield return frame;
        }

        foreach (var frame in NextLevelHintAndRestartQuestion())
        {
            yield return frame;
        }

        foreach (var frame in StuckAndOutOfFills())
        {
            yield return frame;
        }

        foreach (var frame in Until(() => Buttons.Instance is { } next && next != won && PressableButtons.IsPressable(next._settingButton), ScreenLimit, "the next level"))
        {
            yield return frame;
        }

        foreach (var frame in Tap(Buttons.Instance!._settingButton))
        {
            yield return frame;
        }

        foreach (var frame in ShowPage(PageScene.Statistics, Buttons.Instance!._settingGame, StatisticsShot))
        {
            yield return frame;
        }
    }

    /// <summary>Opens a page with its button on <paramref name="screen"/>, keeps its picture, and goes back.</summary>
    private IEnumerable<TourFrame> ShowPage(string name, GameObject screen, string shot)
    {
        var page = InfoPage.Find(name) ?? throw new TourException($"The scene has no page {name}.");
        foreach (var frame in Tap(page.LinkOn(screen)))
        {
            yield return frame;
        }

        if (!page.IsOpen)
        {
            throw new TourException($"The tour could not open the page {name}.");
        }

        yield return Idle;
        yield return new TourFrame(default, shot);
        foreach (var frame in Tap(page._backButton))
        {
            yield return frame;
        }
    }

    /// <summary>The next level at rest until its hint shows, then the question a restart asks, answered no.</summary>
    private IEnumerable<TourFrame> NextLevelHintAndRestartQuestion()
    {
        foreach (var frame in Until(HintShows, WinLimit, "a hint on the next level"))
        {
            yield return frame;
        }

        for (var i = 0; i < PulseFrames; i++)
        {
            yield return Idle;
        }

        yield return new TourFrame(default, HintShot);
        foreach (var frame in Tap(Buttons.Instance!._restartButton))
        {
            yield return frame;
        }

        foreach (var frame in Until(() => Buttons.Instance is { RestartAsked: true }, ScreenLimit, "the restart question"))
        {
            yield return frame;
        }

        yield return new TourFrame(default, RestartShot);

        // A tap on the top bar beside its buttons answers no.
        pointer.Tap(WideLayout.Place(Layout.LevelLabel, LayoutRegion.Column, Screen.Shape));
        foreach (var frame in Pointer())
        {
            yield return frame;
        }
    }

    /// <summary>
    /// A board no stroke helps, first with fills left (the notice asks for a deal) and then, after the
    /// level's fills are dealt, without (the panel of the ways on), which the tour leaves by restarting.
    /// </summary>
    private IEnumerable<TourFrame> StuckAndOutOfFills()
    {
        foreach (var frame in Stuck(DealNoticeShows, StuckShot, "the notice that no stroke makes a line"))
        {
            yield return frame;
        }

        // The stuck board is full, so there is no room for a deal: the fills are dealt on the level anew.
        var stuck = Buttons.Instance;
        foreach (var frame in Restart())
        {
            yield return frame;
        }

        foreach (var frame in Until(() => Buttons.Instance is { } again && again != stuck && PressableButtons.IsPressable(again._settingButton), ScreenLimit, "the level restarted"))
        {
            yield return frame;
        }

        foreach (var frame in Watch(DealEveryFill(), Never, FillsLimit, "a level with its fills dealt"))
        {
            yield return frame;
        }

        foreach (var frame in Stuck(OutPanelShows, OutOfFillsShot, "the panel without strokes or fills"))
        {
            yield return frame;
        }

        foreach (var frame in Tap(StuckWatch.Instance!._outRestartButton))
        {
            yield return frame;
        }
    }

    /// <summary>Lays the stuck board once the board is at rest, and keeps a picture once the game has said what it says about it.</summary>
    private static IEnumerable<TourFrame> Stuck(Func<bool> said, string shot, string moment)
    {
        foreach (var frame in UntilStill())
        {
            yield return frame;
        }

        StuckBoard.Lay(MultiplierSystem.Instance!);
        foreach (var frame in Until(said, ScreenLimit, moment))
        {
            yield return frame;
        }

        yield return new TourFrame(default, shot);
    }

    /// <summary>Presses deal, each time the board is at rest, until no fill is left.</summary>
    private IEnumerable<TourFrame> DealEveryFill()
    {
        while (MultiplierSystem.Instance is { multiplierStat.slotCount: > 0 })
        {
            foreach (var frame in UntilStill())
            {
                yield return frame;
            }

            foreach (var frame in Tap(SlotSystem.Instance!._slotTimeButton))
            {
                yield return frame;
            }
        }

        foreach (var frame in UntilStill())
        {
            yield return frame;
        }
    }

    private static bool DealNoticeShows() => StuckWatch.Instance is { _dealNotice.ActiveSelf: true };

    private static bool OutPanelShows() => StuckWatch.Instance is { _outPanel.ActiveSelf: true };

    private static bool HintShows() => HintDisplay.Instance is { Showing: true };

    private static bool Never() => false;

    private static bool StartScreenShows() =>
        Buttons.Instance is { startPanel.ActiveInHierarchy: true } screens && PressableButtons.IsPressable(screens._startButton);

    private static bool WinScreenShows() => Buttons.Instance is { winPanel.ActiveInHierarchy: true };

    /// <summary>A cleared piece shrinks only on its way to the contract's icon.</summary>
    private static bool ContractFlightUnderWay()
    {
        if (MultiplierSystem.Instance is not { } board)
        {
            return false;
        }

        foreach (var obj in AutoPlayer.Pieces(board))
        {
            if (obj.ActiveSelf && obj.LocalScale.X < 0.999f && !BoardCells.HoldsAtOwnCell(board, obj.GetComponent<MultiplierObject>()!))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Plays the frames of <paramref name="frames"/> until <paramref name="goal"/> holds (or they run
    /// out), looking only between touches so that no touch is cut off; past <paramref name="limit"/>
    /// frames the tour stops.
    /// </summary>
    private static IEnumerable<TourFrame> Watch(IEnumerable<TourFrame> frames, Func<bool> goal, int limit, string moment)
    {
        var count = 0;
        foreach (var frame in frames)
        {
            if (!frame.Pointer.Down && goal())
            {
                yield break;
            }

            if (++count > limit)
            {
                throw new TourException($"The tour did not reach {moment} within {limit} frames.");
            }

            yield return frame;
        }
    }

    private static IEnumerable<TourFrame> Until(Func<bool> condition, int limit, string moment) =>
        Watch(IdleForever(), condition, limit, moment);

    private static IEnumerable<TourFrame> IdleForever()
    {
        while (true)
        {
            yield return Idle;
        }
    }

    /// <summary>Idle frames until the board has been still for a while.</summary>
    private static IEnumerable<TourFrame> UntilStill()
    {
        var still = 0;
        while (still < StillFrames)
        {
            yield return Idle;
            still = AutoPlayer.BoardIsStill() ? still + 1 : 0;
        }
    }

    /// <summary>Move after move, each once the board is at rest, as the game's player helper chooses them.</summary>
    private IEnumerable<TourFrame> Play()
    {
        while (true)
        {
            foreach (var frame in UntilStill())
            {
                yield return frame;
            }

            foreach (var frame in Move(AutoPlayer.Next()))
            {
                yield return frame;
            }
        }
    }

    private IEnumerable<TourFrame> Move((AutoPlayer.Choice Choice, AutoPlayer.Stroke Stroke) next)
    {
        switch (next.Choice)
        {
            case AutoPlayer.Choice.Stroke:
                return Stroke(next.Stroke);
            case AutoPlayer.Choice.Deal:
                return Tap(SlotSystem.Instance!._slotTimeButton);
            case AutoPlayer.Choice.BuyFills:
                return BuyFills();
            case AutoPlayer.Choice.Restart:
                return Restart();
            default:
                return [Idle];
        }
    }

    private IEnumerable<TourFrame> Stroke(AutoPlayer.Stroke stroke)
    {
        if (!BoardCursor.TryScreenPoint(stroke.X, stroke.Y, out var from) || !BoardCursor.TryScreenPoint(stroke.ToX, stroke.ToY, out var to))
        {
            return [Idle];
        }

        pointer.Stroke(from, to);
        return Pointer();
    }

    /// <summary>A tap at the button's centre, when a tap there would press it; otherwise a frame of waiting.</summary>
    private IEnumerable<TourFrame> Tap(Button button)
    {
        if (!PressableButtons.IsPressable(button))
        {
            return [Idle];
        }

        pointer.Tap(PressableButtons.CentreOf(button));
        return Pointer();
    }

    /// <summary>A restart during play asks first: the second tap answers yes.</summary>
    private IEnumerable<TourFrame> Restart()
    {
        foreach (var frame in Tap(Buttons.Instance!._restartButton))
        {
            yield return frame;
        }

        foreach (var frame in Tap(Buttons.Instance!._restartButton))
        {
            yield return frame;
        }
    }

    private IEnumerable<TourFrame> Pointer()
    {
        while (pointer.TryNext(out var step))
        {
            yield return new TourFrame(step);
        }
    }

    private IEnumerable<TourFrame> BuyFills()
    {
        foreach (var frame in OpenMarket())
        {
            yield return frame;
        }

        foreach (var frame in Tap(MarketSystem.Instance!.marketMainField.PlayerImageButton[MarketSystem.SlotFills]))
        {
            yield return frame;
        }

        foreach (var frame in CloseMarket())
        {
            yield return frame;
        }
    }

    /// <summary>Opens the market once the board is at rest and the clear's stars and texts have gone.</summary>
    private IEnumerable<TourFrame> OpenMarketWhenStill()
    {
        foreach (var frame in UntilStill())
        {
            yield return frame;
        }

        for (var i = 0; i < EffectsFrames; i++)
        {
            yield return Idle;
        }

        foreach (var frame in OpenMarket())
        {
            yield return frame;
        }
    }

    private IEnumerable<TourFrame> OpenMarket() => SlideMarket(open: true);

    private IEnumerable<TourFrame> CloseMarket() => SlideMarket(open: false);

    /// <summary>Taps the market button, and again should the slide not have ended in time, until the panel stands open, or closed.</summary>
    private IEnumerable<TourFrame> SlideMarket(bool open)
    {
        while (MarketSystem.Instance is { } market && market.isOpen != open)
        {
            foreach (var frame in Tap(market._marketButton))
            {
                yield return frame;
            }

            for (var i = 0; i < SlideFrames && market.IsAlive && market.isOpen != open; i++)
            {
                yield return Idle;
            }
        }
    }
}
