using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Game.Autoplay;

namespace Sixfold.Desktop.Tour;

/// <summary>
/// Runs the screenshot tour in the open window: the game's frames as fast as they go, each with the
/// fixed frame time of a 60 Hz screen, drawn only where a picture is kept. Silent and without shakes.
/// Ends with 0 when every picture has been saved, 1 with a message when a moment was not reached.
/// </summary>
internal sealed class ScreenshotTour(string folder, string dataFolder, bool scratchData)
{
    /// <summary>The seed of a tour unless another is asked for, so that the same pictures come again.</summary>
    public const int Seed = 1;

    public const int Failed = 1;

    private const float FrameTime = 1f / 60f;

    /// <summary>The window's events are looked at this often between the frames that are drawn.</summary>
    private const int EventFrames = 30;

    /// <summary>
    /// A data folder of the tour's own, so that it starts from a first run and leaves the player's saves
    /// alone. It is made by the game's first write, so a tour that does not start leaves nothing behind.
    /// </summary>
    public static string FreshDataFolder() => Path.Combine(Path.GetTempPath(), "sixfold-tour-" + Guid.NewGuid().ToString("N"));

    public int Run(World world, Action draw)
    {
        ArgumentNullException.ThrowIfNull(world);
        Raylib.SetTargetFPS(0);
        world.VibrationOutput = new StillPicture();

        // Frames between pictures are not drawn, so the screen takes the window's shape here.
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), System.Numerics.Vector2.Zero);
        Directory.CreateDirectory(folder);
        foreach (var shot in TourScript.Shots)
        {
            // A picture left from an earlier tour must not pass for one of this tour.
            File.Delete(Path.Combine(folder, shot));
        }

        int exitCode;
        try
        {
            var frames = 0;
            foreach (var frame in new TourScript().Frames())
            {
                if (Raylib.WindowShouldClose())
                {
                    throw new TourException("The window was closed before the tour had ended.");
                }

                world.SetPointer(frame.Pointer.Down, frame.Pointer.Position);
                if (frame.Shot is { } name)
                {
                    var path = Path.Combine(folder, name);
                    Raylib.BeginDrawing();
                    world.Step(FrameTime, draw);
                    ScreenshotWriter.Save(path);
                    Raylib.EndDrawing();
                    Console.WriteLine($"Saved {path}");
                }
                else
                {
                    world.Step(FrameTime);
                    if (++frames % EventFrames == 0)
                    {
                        Raylib.PollInputEvents();
                    }
                }
            }

            exitCode = 0;
        }
        catch (TourException error)
        {
            Console.Error.WriteLine(error.Message);
            exitCode = Failed;
        }

        // On a crash the folder stays, for the crash log that is written into it. The last saves
        // land first, or the writer would make the folder again.
        world.WaitForSaves();
        if (scratchData && Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        return exitCode;
    }
}
