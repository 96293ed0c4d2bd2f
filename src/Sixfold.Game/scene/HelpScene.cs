using System.Numerics;

namespace Sixfold.Game.Scene;

/// <summary>The pages that explain the game and show what the player has done, with their buttons on the start screen and in the settings.</summary>
internal static class HelpScene
{
    // Below the Play button on the start screen, and below the settings card.
    private const float StartLinksY = 500f;
    private const float SettingsLinksY = 400f;
    private const float LeftLinkX = 295f;
    private const float RightLinkX = 785f;

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var howToPlay = HowToPlayScene.Build(context.Canvas);
        var statistics = StatisticsScene.Build(context.Canvas);
        context.SpanScreen(howToPlay._page);
        context.SpanScreen(statistics._page);
        var buttons = context.Buttons;
        PageScene.Link(howToPlay, buttons.startPanel, new Vector2(LeftLinkX, StartLinksY), "How to play");
        PageScene.Link(statistics, buttons.startPanel, new Vector2(RightLinkX, StartLinksY), "Statistics");
        PageScene.Link(howToPlay, buttons._settingGame, new Vector2(LeftLinkX, SettingsLinksY), "How to play");
        PageScene.Link(statistics, buttons._settingGame, new Vector2(RightLinkX, SettingsLinksY), "Statistics");
    }
}
