using Sixfold.Engine;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>
/// Every label on the canvas reads at 360 × 640, where a canvas unit is a third of a pixel: its
/// letters are at least 10 px high and it fits its box, so the renderer need not shrink it below that.
/// </summary>
public sealed class SmallPrintTests
{
    /// <summary>10 px at a third of a pixel a unit.</summary>
    private const float LeastFontSize = 30f;

    /// <summary>
    /// A generous width of a letter of the interface font, as a share of the letter height: its
    /// sentences measure about 0.43 in the window, its bold words about 0.5.
    /// </summary>
    private const float LetterWidth = 0.5f;

    /// <summary>Moments whose labels say more than at the start: the market open, the win screen, the longest notice a key brings.</summary>
    public static TheoryData<string> Moments() => ["start", "market", "win", "volume notice"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Every_label_is_large_enough_and_fits_its_box(string moment)
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        game.Runner.Step();
        if (moment == "market")
        {
            game.Press(ScreenButton.Market);
            Assert.True(game.Runner.StepUntil(() => MarketSystem.Instance!.isOpen, 3f));
        }
        else if (moment == "win")
        {
            OpenWinScreen(game);
        }
        else if (moment == "volume notice")
        {
            GameManager.Instance!.sound = 0;
            new KeyDriver(game).Press(PlayKeys.VolumeDown);
            Assert.True(Toast.Instance!.Showing);
        }

        var problems = new List<string>();
        foreach (var root in World.Current.Roots)
        {
            if (root.GetComponent<Canvas>() is not null)
            {
                Check(root, problems);
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Check(GameObject node, List<string> problems)
    {
        if (node.GetComponent<Text>() is { } text)
        {
            if (text.FontSize < LeastFontSize)
            {
                problems.Add($"{node.Name} \"{text.Value}\" has a font size of {text.FontSize}");
            }

            var box = node.GetComponent<UiRect>() is { } rect ? rect.WorldSize.X : float.PositiveInfinity;
            var width = LongestLine(text.Value) * LetterWidth * text.FontSize;
            if (width > box)
            {
                problems.Add($"{node.Name} \"{text.Value}\" needs about {width:0} units in a box {box:0} wide");
            }
        }

        foreach (var child in node.Children)
        {
            Check(child, problems);
        }
    }

    private static int LongestLine(string value)
    {
        var longest = 0;
        foreach (var line in value.Split('\n'))
        {
            longest = Math.Max(longest, line.Length);
        }

        return longest;
    }
}
