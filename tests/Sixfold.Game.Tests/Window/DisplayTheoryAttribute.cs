namespace Sixfold.Game.Tests.Window;

/// <summary>A theory that needs a screen to open a window on; it is skipped, with the reason, where there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!HasDisplay)
        {
            Skip = NoDisplay;
        }
    }

    public const string NoDisplay = "No display to open a window on (DISPLAY is not set); run under Xvfb, as .ci/run does.";

    /// <summary>On Linux and the BSDs a window needs an X display; Windows and macOS sessions have their own.</summary>
    public static bool HasDisplay =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
