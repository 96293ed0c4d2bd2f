using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Game.Board;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Tour;

/// <summary>The tour's choices, headless: played as the window plays them, each picture is kept once, at the moment it is named for.</summary>
public sealed class TourScriptTests
{
    /// <summary>What must show in the frame each picture is kept of.</summary>
    private static readonly Dictionary<string, Func<bool>> Moments = new()
    {
        [TourScript.StartShot] = () => Panels.startPanel.ActiveInHierarchy,
        [TourScript.WinShot] = () => Panels.winPanel.ActiveInHierarchy,
        [TourScript.MarketShot] = () => MarketSystem.Instance!.isOpen,
        [TourScript.HintShot] = () => HintDisplay.Instance!.Showing,
        [TourScript.RestartShot] = () => Panels.RestartAsked,
        [TourScript.HowToPlayShot] = () => InfoPage.Find(Scene.PageScene.HowToPlay)!.IsOpen,
        [TourScript.StatisticsShot] = () => InfoPage.Find(Scene.PageScene.Statistics)!.IsOpen,
        [TourScript.StuckShot] = () => StuckWatch.Instance!._dealNotice.ActiveSelf && !StuckWatch.Instance!._outPanel.ActiveSelf && BoardShowsWhole(),
        [TourScript.OutOfFillsShot] = () => StuckWatch.Instance!._outPanel.ActiveSelf && BoardSystem.multiplierStat.slotCount == 0 && BoardShowsWhole(),
    };

    /// <summary>Every cell holds a piece at full size that a touch can take: the board laid for the stuck moments shows as a player's would.</summary>
    private static bool BoardShowsWhole()
    {
        foreach (var column in BoardSystem.multiplierStat.multiplierLists)
        {
            foreach (var piece in column.multiplierGO)
            {
                if (piece is not { ActiveSelf: true } || piece.LocalScale != Vector3.One || !piece.GetComponent<MultiplierObject>()!.multiplierCollider.Enabled)
                {
                    return false;
                }
            }
        }

        return true;
    }

    [Theory]
    [InlineData(ScreenShape.Portrait)]
    [InlineData(ScreenShape.Wide)]
    public void The_tour_keeps_every_picture_once_each_at_its_moment(ScreenShape shape)
    {
        using var game = new GameRunner();
        Screen.Shape = shape;
        var kept = new List<string>();
        foreach (var frame in new TourScript().Frames())
        {
            game.Runner.World.SetPointer(frame.Pointer.Down, frame.Pointer.Position);
            game.Runner.Step();
            if (frame.Shot is { } shot)
            {
                kept.Add(shot);
                Assert.True(!Moments.TryGetValue(shot, out var shows) || shows(), $"{shot} was kept when its moment did not show");
            }
        }

        Assert.Equal(TourScript.Shots.Order(), kept.Order());
    }
}
