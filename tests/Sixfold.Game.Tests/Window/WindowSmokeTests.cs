using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// Opens the real window for a few frames and keeps its last picture: the program must end by
/// itself with success and leave a screenshot that shows something.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly ScratchFolder scratch = new("window");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayTheory]
    [InlineData("game")]
    [InlineData("demo", "--demo")]
    public void The_window_runs_its_frames_and_saves_a_screenshot_that_shows_a_picture(string name, params string[] extra)
    {
        var shot = Path.Combine(Directory.CreateDirectory(Path.Combine(Folder, "shots")).FullName, name + ".png");
        string[] arguments = ["--data", Path.Combine(Folder, "data"), "--seed", "7", "--frames", "45", "--screenshot", shot, .. extra];

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, arguments);

        Assert.False(timedOut, $"The program did not end within {Limit}:{Environment.NewLine}{output}");
        Assert.True(exitCode == 0, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.True(File.Exists(shot), $"No screenshot at {shot}:{Environment.NewLine}{output}");

        // Every look the game shows is drawn; the demo shows one of an unknown name on purpose, which is named.
        string[] unknownLooks = [.. output.Split('\n').Where(line => line.StartsWith("No look for the sprite", StringComparison.Ordinal)).Select(line => line.TrimEnd('\r'))];
        Assert.Equal(name == "demo" ? ["No look for the sprite 'Unknown'; it is drawn as a rounded rectangle."] : [], unknownLooks);
        var picture = PngPixels.Read(shot);
        Assert.True(picture.Width > 0 && picture.Height > 0);
        Assert.True(picture.DistinctColours(enough: 16) >= 16, "The screenshot is (nearly) a single colour.");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9999")]
    public void Without_a_display_the_program_says_so_and_ends_with_code_3(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var (exitCode, output, timedOut) = DesktopProgram.RunWith("DISPLAY", display, Limit, "--data", Path.Combine(Folder, "data"), "--frames", "5");

        Assert.False(timedOut, output);
        Assert.True(exitCode == 3, $"The program ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.Contains("no display", output, StringComparison.OrdinalIgnoreCase);
    }
}
