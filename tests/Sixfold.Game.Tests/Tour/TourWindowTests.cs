/*
 * Runs the desktop program as a separate process and judges it by its exit code, its printed
 * output and the files it leaves. Two tests play the whole tour and need a display; the third
 * passes bad options and expects a refusal. Each case writes below its own scratch folder, which
 * is deleted afterwards.
 */
using Sixfold.Game.Tests.Window;
using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Tour;

/// <summary>The screenshot tour, run as the desktop program: it plays a level by itself and leaves its pictures.</summary>
public sealed class TourWindowTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private static readonly string[] Pictures = ["1-start.png", "2-board.png", "3-clear.png", "4-market.png", "5-win.png", "6-hint.png", "7-restart.png", "8-how-to-play.png", "9-statistics.png", "10-stuck.png", "11-out-of-fills.png"];

    private readonly ScratchFolder scratch = new("tour-test");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayTheory]
    [InlineData(360, 640)]
    [InlineData(640, 400)]
    public void The_tour_saves_every_picture_at_the_window_size_asked_for_and_ends_with_success(int width, int height)
    {
        var shots = Path.Combine(Folder, "shots");
        Directory.CreateDirectory(shots);
        // A text file under the last picture's name stands in the way: if the tour left it there,
        // PngPixels.Read would throw on it below.
        File.WriteAllText(Path.Combine(shots, Pictures[^1]), "left from an earlier tour");

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--tour", shots, "--size", $"{width}x{height}");

        // Checked before the exit code, because a run stopped at the limit reports -1, which would
        // hide the real cause.
        Assert.False(timedOut, $"The tour did not end within {Limit}:{Environment.NewLine}{output}");
        Assert.True(exitCode == 0, $"The tour ended with {exitCode}:{Environment.NewLine}{output}");
        foreach (var name in Pictures)
        {
            var path = Path.Combine(shots, name);
            Assert.True(File.Exists(path), $"No {name}:{Environment.NewLine}{output}");
            var picture = PngPixels.Read(path);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            // Counting stops at 16 colours, so this passes on exactly 16 and catches a blank frame
            // without scanning a whole rich one.
            Assert.True(picture.DistinctColours(enough: 16) >= 16, $"{name} is (nearly) a single colour.");
        }

        // With every name found above, an equal count proves that the tour left no other file in
        // the folder.
        Assert.Equal(Pictures.Length, Directory.GetFiles(shots).Length);
    }

    [DisplayTheory]
    [InlineData("3")]
    public void With_a_data_folder_given_the_tour_plays_there_and_keeps_it(string seed)
    {
        // The folder is not created here, so the save found in it below also shows that the
        // program can start without it.
        var data = Path.Combine(Folder, "data");

        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, "--tour", Path.Combine(Folder, "shots"), "--data", data, "--seed", seed);

        Assert.False(timedOut, output);
        Assert.True(exitCode == 0, $"The tour ended with {exitCode}:{Environment.NewLine}{output}");
        Assert.True(File.Exists(Path.Combine(data, "MultiplierData.json")), "the tour did not keep its game in the data folder given");
        Assert.False(File.Exists(Path.Combine(data, "window.json")), "the tour's window must not be remembered as the player's");
    }

    /// <summary>
    /// A plain theory, so it runs without a display too: the options must be refused before a
    /// window is needed. The values after the message are gathered into the arguments.
    /// </summary>
    [Theory]
    [InlineData("'--size' needs a size like 540x960", "--size", "540")]
    [InlineData("'--size' needs a size like 540x960", "--size", "100x100")]
    [InlineData("'--size' needs a size like 540x960", "--size", "-540x960")]
    [InlineData("'--tour' needs a value", "--tour")]
    [InlineData("does not go with --demo, --frames, --screenshot or --keys", "--tour", "shots", "--frames", "10")]
    [InlineData("does not go with --demo, --frames, --screenshot or --keys", "--demo", "--tour", "shots")]
    public void A_bad_tour_or_size_option_prints_the_usage_and_exits_with_code_2(string message, params string[] arguments)
    {
        var (exitCode, output, timedOut) = DesktopProgram.Run(Limit, arguments);

        Assert.False(timedOut, output);
        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Contains("--tour DIR", output, StringComparison.Ordinal);
    }
}
