using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Runtime;
using Sixfold.Engine.Threading;
using Sixfold.Desktop.Keyboard;
using Sixfold.Desktop.Tour;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// The window and its loop: each frame it reads the pointer into the game's screen, steps the engine,
/// which calls back to draw, plays what loops, and shows the frame. A minimised window does not step.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string Title = "Sixfold";

    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoWindow = 3;

    private readonly CommandLineOptions options;
    private readonly SceneValues values;
    private readonly string dataFolder;
    private readonly WindowMode windowMode = new();
    private readonly NudgeVibrationOutput vibration = new();
    private readonly Action drawFrame;
    private readonly KeyboardDriver keys;
    private RaylibAudioOutput? audio;
    private SceneRenderer? renderer;
    private World? world;
    private Letterbox box;
    private Vector2 pointerCanvas;
    private bool pointerInWindow;
    private bool windowOpen;
    private bool audioOpen;

    public GameHost(CommandLineOptions options, SceneValues values, string dataFolder)
    {
        this.options = options;
        this.values = values;
        this.dataFolder = dataFolder;
        drawFrame = Draw;
        keys = new KeyboardDriver(options.KeyScript);
    }

    public int Run()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return NoWindow;
        }

        OpenWindow();
        var placements = new WindowPlacementStore(dataFolder);
        var remembered = options.WindowSize is null && options.TourFolder is null ? placements.Load() : null;
        if (remembered is not null)
        {
            WindowPlacementStore.Apply(remembered);
        }

        world = CreateWorld();
        renderer = new SceneRenderer();
        if (options.TourFolder is { } shots)
        {
            // The tour's window is not the player's: its size and place are not remembered.
            return new ScreenshotTour(shots, dataFolder, options.DataFolder is null).Run(world, drawFrame);
        }

        var captured = RunFrames(world);
        if (options.ScreenshotPath is { } closingShot && !captured)
        {
            // Closed by the player: show the last state once more and keep it.
            Raylib.BeginDrawing();
            Draw();
            ScreenshotWriter.Save(closingShot);
            Raylib.EndDrawing();
        }

        if (!Raylib.IsWindowMinimized())
        {
            // A minimised window's place says nothing about where the player wants it.
            placements.Save(windowMode.WindowedPlacement);
        }

        return 0;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        audio?.Dispose();
        if (audioOpen)
        {
            Raylib.CloseAudioDevice();
        }

        if (windowOpen)
        {
            Raylib.CloseWindow();
        }
    }

    private World CreateWorld()
    {
        var created = new World(new WorldOptions
        {
            DataFolder = dataFolder,
            Seed = options.Seed ?? Environment.TickCount,
            AudioOutput = options.TourFolder is null ? OpenAudio() : new SilentAudioOutput(),
            VibrationOutput = vibration,
            Sleeper = new ThreadSleeper(),
        });
        if (options.Demo)
        {
            DemoScene.Register(created);
            created.LoadScene(DemoScene.Index);
        }
        else
        {
            GameScene.Register(created, values);
            created.LoadScene(GameScene.Index);
        }

        return created;
    }

    /// <summary>Runs frames until the window is closed or the asked-for number has run; true when the last one was saved as the screenshot.</summary>
    private bool RunFrames(World running)
    {
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            windowMode.HandleKeys();
            if (Raylib.IsWindowMinimized())
            {
                // Keep the window's events flowing, but let the game rest until it is shown again.
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                continue;
            }

            Raylib.BeginDrawing();
            ReadPointer();
            keys.BeforeFrame(running);
            running.Step(Raylib.GetFrameTime(), drawFrame);
            audio?.Update();
            frames++;
            var last = options.Frames is { } limit && frames >= limit;
            if (last && options.ScreenshotPath is { } path)
            {
                ScreenshotWriter.Save(path);
            }

            Raylib.EndDrawing();
            if (last)
            {
                return options.ScreenshotPath is not null;
            }
        }

        return false;
    }

    private void OpenWindow()
    {
        var (width, height) = options.WindowSize ?? (WindowOpening.DefaultWidth, WindowOpening.DefaultHeight);
        if (!WindowOpening.Open(width, height, Title))
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }

        windowOpen = true;
        Raylib.SetWindowMinSize(WindowPlacementStore.MinimumWidth, WindowPlacementStore.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private IAudioOutput OpenAudio()
    {
        Raylib.InitAudioDevice();
        audioOpen = Raylib.IsAudioDeviceReady();
        if (!audioOpen)
        {
            Console.Error.WriteLine("No audio device: the game plays silently.");
            return new SilentAudioOutput();
        }

        audio = new RaylibAudioOutput();
        return audio;
    }

    private void ReadPointer()
    {
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Vector2.Zero);
        var (down, position) = PointerInput.Read();
        pointerCanvas = box.ToCanvas(position);
        pointerInWindow = Raylib.IsCursorOnScreen() || down;
        world!.SetPointer(down, pointerCanvas);
    }

    private void Draw()
    {
        var plain = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Vector2.Zero);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), vibration.Offset(plain.Scale));
        renderer!.Draw(world!, box, pointerCanvas, pointerInWindow);
        keys.Draw(world!, box);
    }
}
