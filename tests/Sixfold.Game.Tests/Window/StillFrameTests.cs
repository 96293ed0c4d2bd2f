using Sixfold.Game.Tests.Support;

namespace Sixfold.Game.Tests.Window;

/// <summary>
/// A world or a whole frame that stands still is shown again from a kept picture rather than drawn
/// anew, and the window must look no different for it. The tour draws each of its pictures anew, as
/// none is like the one it drew before; a run of frames shows its start screen from the kept picture.
/// </summary>
public sealed class StillFrameTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>Blending over a resolved pixel rounds a little differently from blending over its samples.</summary>
    private const int Rounding = 3;

    private readonly ScratchFolder scratch = new("still-frame");

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [DisplayTheory]
    [InlineData(360, 640)]
    [InlineData(640, 400)]
    public void The_start_screen_shown_from_the_kept_picture_looks_as_it_does_drawn_anew(int width, int height)
    {
        var size = $"{width}x{height}";
        var shots = Path.Combine(Folder, "tour");
        var still = Path.Combine(Folder, "still.png");

        var tour = DesktopProgram.Run(Limit, "--tour", shots, "--size", size);
        var frames = DesktopProgram.Run(Limit, "--data", Path.Combine(Folder, "data"), "--seed", "1", "--frames", "240", "--size", size, "--screenshot", still);

        Assert.True(tour.ExitCode == 0 && !tour.TimedOut, $"The tour ended with {tour.ExitCode}:{Environment.NewLine}{tour.Output}");
        Assert.True(frames.ExitCode == 0 && !frames.TimedOut, $"The run ended with {frames.ExitCode}:{Environment.NewLine}{frames.Output}");
        var (difference, x, y) = PngPixels.Read(Path.Combine(shots, "1-start.png")).LargestDifference(PngPixels.Read(still));
        Assert.True(difference <= Rounding, $"The still start screen differs from the one drawn anew by {difference} at ({x}, {y}).");
    }
}
