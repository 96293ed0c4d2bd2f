using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Tests.Pages;

/// <summary>Finds the buttons that open the pages on a screen, by their names.</summary>
internal static class PageLinks
{
    public const string HowToPlay = "HowToPlayLink";
    public const string Statistics = "StatisticsLink";

    public static Button On(GameObject screen, string name)
    {
        foreach (var child in screen.Children)
        {
            if (child.Name == name)
            {
                return child.GetComponent<Button>()!;
            }
        }

        throw new InvalidOperationException($"{screen.Name} has no {name}.");
    }
}
