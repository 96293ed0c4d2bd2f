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
        for (var i = 0; i < screen.ChildCount; i++)
        {
            if (screen.GetChild(i).Name == name)
            {
                return screen.GetChild(i).GetComponent<Button>()!;
            }
        }

        throw new InvalidOperationException($"{screen.Name} has no {name}.");
    }
}
