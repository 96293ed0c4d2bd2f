using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// What the pages share: a screen-wide backdrop with a title and a Back button, and the buttons on
/// other screens that open it. Built after the play screens, so a page covers them whole.
/// </summary>
internal static class PageScene
{
    public const string HowToPlay = "HowToPlay";
    public const string Statistics = "Statistics";

    public const float TitleY = 1830f;
    public const float BackY = 150f;

    private static readonly Vector2 ScreenCenter = new(540f, 960f);
    private static readonly Vector2 ScreenSize = new(1080f, 1920f);
    private static readonly Vector2 LinkSize = new(440f, 130f);

    /// <summary>A closed page; its content goes under the returned page object.</summary>
    public static InfoPage Page(GameObject canvas, string name, string title)
    {
        // The holder stays active, so its behaviours start with the scene and bind the buttons.
        var holder = new GameObject(name, canvas);
        var info = holder.AddComponent<InfoPage>();
        var page = UiFactory.Panel(holder, name + "Panel", ScreenCenter, ScreenSize, ScreenScene.Backdrop);
        var heading = UiFactory.Label(page, "Title", new Vector2(540f, TitleY), new Vector2(1000f, 110f), title, 80f, UiFactory.AccentColor);
        heading.Bold = true;
        info._backButton = UiFactory.Button(page, "BackButton", new Vector2(540f, BackY), new Vector2(420f, 130f), Sprites.Rounded.Name, ScreenScene.SecondaryButton, "Back", 60f);
        info._page = page;
        page.SetActive(false);
        return info;
    }

    /// <summary>A button on <paramref name="screen"/> that opens the page in its place.</summary>
    public static void Link(InfoPage page, GameObject screen, Vector2 center, string caption)
    {
        var button = UiFactory.Button(screen, page.GameObject.Name + "Link", center, LinkSize, Sprites.Rounded.Name, ScreenScene.SecondaryButton, caption, 50f);
        page._openButtons.Add((button, screen));
    }
}
