using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Tests.Pages;

/// <summary>The pages of the running scene by name, and the buttons that open them.</summary>
internal static class PageLinks
{
    public const string HowToPlay = PageScene.HowToPlay;
    public const string Statistics = PageScene.Statistics;

    public static InfoPage Page(string name) => InfoPage.Find(name) ?? throw new InvalidOperationException($"The scene has no page {name}.");

    /// <summary>The button on <paramref name="screen"/> that opens the page <paramref name="name"/>.</summary>
    public static Button On(GameObject screen, string name) => Page(name).LinkOn(screen);
}
