namespace Sixfold.Game.Tests.Window;

/// <summary>A fact that needs a screen to open a window on; it is skipped, with the reason, where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayTheoryAttribute.HasDisplay)
        {
            Skip = DisplayTheoryAttribute.NoDisplay;
        }
    }
}
