/*
 * Opens the how-to-play and statistics pages from the start panel and the settings panel, by press
 * and by keyboard, and checks that a page replaces its screen until Back is pressed. PageLinks
 * finds a page by name and the button that leads to it. The last test reads the content of the
 * how-to-play page by walking its scene nodes with the two helpers at the end.
 */
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Pages;

public sealed class InfoPageTests
{
    /// <summary>
    /// Each page is paired with both places it opens from: false is the start panel, true the
    /// settings panel.
    /// </summary>
    public static TheoryData<string, bool> Pages => new()
    {
        { PageLinks.HowToPlay, false },
        { PageLinks.Statistics, false },
        { PageLinks.HowToPlay, true },
        { PageLinks.Statistics, true },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_takes_the_place_of_the_screen_it_opens_from_and_Back_brings_that_screen_back(string name, bool fromSettings)
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        if (fromSettings)
        {
            game.Press(ScreenButton.Settings);
        }

        var screen = fromSettings ? Panels._settingGame : Panels.startPanel;
        var page = PageLinks.Page(name);

        game.Runner.Press(PageLinks.On(screen, name));

        Assert.True(page._page.ActiveInHierarchy);
        Assert.False(screen.ActiveSelf);
        // Collect gathers what can be pressed at this moment. Back alone in the list proves that
        // no button of the covered screen can still be reached.
        Assert.Equal(["BackButton"], new PressableButtons().Collect().Select(button => button.GameObject.Name));

        game.Runner.Press(page._backButton);

        Assert.False(page._page.ActiveSelf);
        Assert.True(screen.ActiveSelf);
        // Both panels are checked, so that Back from a page opened in the settings does not also
        // bring up the start panel.
        Assert.Equal(fromSettings, Panels._settingGame.ActiveSelf);
        Assert.Equal(!fromSettings, Panels.startPanel.ActiveSelf);
    }

    [Fact]
    public void The_pages_open_and_close_from_the_keyboard_with_Tab_and_Enter()
    {
        using var game = new GameRunner();
        var keys = new KeyDriver(game);
        BoardSetup.ThroughLoading(game);
        var howToPlay = PageLinks.Page(PageLinks.HowToPlay);

        keys.Press(PlayKeys.Tab);
        keys.Press(PlayKeys.Tab);
        // Fixes the link as the second Tab stop of the start panel; a new button ahead of it in
        // the order breaks this test.
        Assert.Same(PageLinks.On(Panels.startPanel, PageLinks.HowToPlay), keys.Play.FocusRing);
        keys.Press(PlayKeys.Enter);
        Assert.True(howToPlay._page.ActiveSelf);

        keys.Press(PlayKeys.Tab);
        Assert.Same(howToPlay._backButton, keys.Play.FocusRing);
        keys.Press(PlayKeys.Enter);

        Assert.False(howToPlay._page.ActiveSelf);
        Assert.True(Panels.startPanel.ActiveSelf);
    }

    [Fact]
    public void The_how_to_play_page_shows_every_piece_in_its_colour_and_says_the_rules_a_player_needs()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        var page = PageLinks.Page(PageLinks.HowToPlay)._page;

        // Nodes without an image give null, which OfType drops.
        var images = Descendants(page).Select(node => node.GetComponent<Image>()).OfType<Image>().ToList();
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            // Sprite and colour must match on the same image, so a right icon in another piece's
            // colour does not pass.
            Assert.Contains(images, image => image.Sprite == PieceIcons.Of(type) && image.Color == PieceLooks.ColorOf(type));
        }

        // Line breaks are the page's layout, not its words.
        var text = string.Join(" ", Descendants(page).Select(node => node.GetComponent<Text>()?.Value).OfType<string>()).Replace('\n', ' ');
        // The comparison is exact, including case, so rewording the page means changing these
        // phrases too.
        Assert.Contains("A stroke that makes no line is taken back", text, StringComparison.Ordinal);
        Assert.Contains("Only contract pieces count and pay", text, StringComparison.Ordinal);
        Assert.Contains("Fills are limited; the market sells more", text, StringComparison.Ordinal);
        Assert.Contains("land in random empty cells", text, StringComparison.Ordinal);
        Assert.Contains("larger contracts with a new level", text, StringComparison.Ordinal);
    }

    private static IEnumerable<GameObject> ChildrenOf(GameObject node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            yield return node.GetChild(i);
        }
    }

    /// <summary>
    /// Walks depth first, each node before its own children and without the starting node, so texts
    /// are joined in scene order.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject node)
    {
        foreach (var child in ChildrenOf(node))
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }
}
