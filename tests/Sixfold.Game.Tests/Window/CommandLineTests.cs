namespace Sixfold.Game.Tests.Window;

/// <summary>The desktop program refuses bad command lines before it opens a window, so these need no display.</summary>
public sealed class CommandLineTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sixfold-args-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("'--frames' needs a whole number of at least 1", "--frames", "0")]
    [InlineData("'--seed' needs a whole number", "--seed", "seven")]
    [InlineData("'--data' needs a value", "--data")]
    [InlineData("'--screenshot' needs a value", "--screenshot", "--demo")]
    public void A_bad_command_line_prints_the_usage_and_exits_with_code_2(string message, params string[] arguments)
    {
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, arguments);

        Assert.False(timedOut, output);
        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Contains("Usage: Sixfold", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_file_that_does_not_fit_stops_the_start_with_code_2_and_names_the_value()
    {
        Directory.CreateDirectory(folder);
        var scene = Path.Combine(folder, "scene.json");
        File.WriteAllText(scene, """{ "Core": { "noSuchValue": 1 } }""");

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--data", Path.Combine(folder, "data"), "--scene", scene);

        Assert.False(timedOut, output);
        Assert.Equal(2, exitCode);
        Assert.Contains("noSuchValue", output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(folder, "data")), "Nothing is written when the game does not start.");
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var (exitCode, output, _) = DesktopProgram.Run(Limit, "--help");

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--data", "--seed", "--scene", "--frames", "--screenshot", "--demo", "--help" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}
