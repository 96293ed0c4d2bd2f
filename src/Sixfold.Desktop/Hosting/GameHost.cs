using System.Numerics;
using Raylib_cs;
using Sixfold.Engine;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Replay;
using Sixfold.Engine.Runtime;
using Sixfold.Engine.Threading;
using Sixfold.Desktop.Keyboard;
using Sixfold.Desktop.Tour;
using Sixfold.Game.Replay;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// The window and its loop: each frame it reads the pointer into the game's screen, steps the engine,
/// which calls back to draw, plays what loops, and shows the frame. A minimised window does not step.
/// The game itself loads while the window opens (see <see cref="BackgroundLoad"/>). Each frame's input
/// is recorded before it runs; a replay takes it from its recording instead of the window.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public const string Title = "Sixfold";

    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoWindow = 3;

    private readonly CommandLineOptions options;
    private readonly SessionPlan plan;
    private readonly StartingRecording? recording;
    private readonly PlayerInput input = new();
    private readonly WindowMode windowMode = new();
    private readonly NudgeVibrationOutput vibration = new();
    private readonly Action drawFrame;
    private readonly KeyboardDriver keys;
    private readonly QuitRequests? quitRequests;
    private SessionRecorder? recorder;
    private RaylibAudioOutput? audio;
    private BackgroundLoad? loading;
    private SceneRenderer? renderer;
    private World? world;
    private Letterbox box;
    private Vector2 pointerCanvas;
    private bool pointerInWindow;
    private bool windowOpen;
    private bool audioOpen;

    private int replayed;

    public GameHost(CommandLineOptions options, SessionPlan plan, StartingRecording? recording)
    {
        this.options = options;
        this.plan = plan;
        this.recording = recording;
        drawFrame = Draw;
        keys = new KeyboardDriver(options.KeyScript);

        // The tour plays to its end by itself; the system may stop it outright.
        quitRequests = options.TourFolder is null ? new QuitRequests() : null;
    }

    public int Run()
    {
        // Quiet before the sound device opens, which comes before the window.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The probe keeps the display from resetting until the window has connected to it.
        using (var display = DisplayProbe.Open())
        {
            if (display.Problem is { } unreachable)
            {
                Console.Error.WriteLine(unreachable);
                return NoWindow;
            }

            // The sound device opens first, so that the world is built with the output it plays through;
            // the world loads while the window opens.
            var audioOutput = options.TourFolder is null ? OpenAudio() : new SilentAudioOutput();
            loading = new BackgroundLoad(
                () => CreateWorld(audioOutput),
                plan.DataFolder,
                usePlacement: options.WindowSize is null && options.TourFolder is null && plan.Replay is null,
                options.WindowSize ?? (WindowOpening.DefaultWidth, WindowOpening.DefaultHeight));
            if (!OpenWindow())
            {
                Console.Error.WriteLine("There is no display to open the window on: the window system refused the window.");
                return NoWindow;
            }
        }

        if (loading.Placement is { } remembered)
        {
            WindowPlacementStore.Apply(remembered);
        }

        world = loading.World;
        recorder = recording?.Recorder;
        renderer = new SceneRenderer(loading.Fonts, keepPictures: !options.WholeFrames);
        if (options.TourFolder is { } shots)
        {
            // The tour's window is not the player's: its size and place are not remembered.
            return new ScreenshotTour(shots, plan.DataFolder, options.DataFolder is null).Run(world, drawFrame);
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

        if (plan.Replay is not null)
        {
            // The replay's window is not the player's either.
            world.WritePendingSaves();
            Console.WriteLine($"The replay played {replayed} frames; its files are in {plan.DataFolder}");
            return 0;
        }

        if (!Raylib.IsWindowMinimized())
        {
            // A minimised window's place says nothing about where the player wants it.
            loading.Placements.Save(windowMode.WindowedPlacement);
        }

        return 0;
    }

    public void Dispose()
    {
        loading?.Settle();
        world?.WaitForSaves();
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

        quitRequests?.Dispose();
    }

    /// <summary>Builds the world and its first scene; runs on a worker, see <see cref="BackgroundLoad"/>.</summary>
    private World CreateWorld(IAudioOutput audioOutput)
    {
        recording?.WaitForFiles();
        var created = new World(new WorldOptions
        {
            DataFolder = plan.DataFolder,
            Seed = plan.Seed,
            StartTime = plan.StartTime,
            AudioOutput = audioOutput,
            VibrationOutput = vibration,
            Sleeper = new ThreadSleeper(),
            SaveInBackground = true,
        });
        if (options.Demo)
        {
            DemoScene.Register(created);
            created.LoadScene(DemoScene.Index);
        }
        else
        {
            GameScene.Register(created, plan.Values);
            created.LoadScene(GameScene.Index);
        }

        return created;
    }

    /// <summary>Runs frames until the window is closed, the system asks the game to quit or the asked-for number has run; true when the last one was saved as the screenshot.</summary>
    private bool RunFrames(World running)
    {
        var frames = 0;
        while (!Raylib.WindowShouldClose() && quitRequests?.Asked != true)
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
            if (NextFrame() is not { } frame)
            {
                Raylib.EndDrawing();
                return false;
            }

            recorder?.Append(frame);
            input.Apply(running, frame);
            running.Step(frame.FrameTime, drawFrame);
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

    /// <summary>Opens the window; false when the window system would not give one.</summary>
    private bool OpenWindow()
    {
        var (width, height) = options.WindowSize ?? (WindowOpening.DefaultWidth, WindowOpening.DefaultHeight);
        if (!WindowOpening.Open(width, height, Title))
        {
            return false;
        }

        windowOpen = true;
        WindowIcon.Show();
        Raylib.SetWindowMinSize(WindowPlacementStore.MinimumWidth, WindowPlacementStore.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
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

    /// <summary>The input of the frame about to run: the window's, or the recording's next; null when a replay is over.</summary>
    private FrameInput? NextFrame()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (plan.Replay is { } frames)
        {
            if (replayed == frames.Count)
            {
                return null;
            }

            var recorded = frames[replayed];
            var resized = replayed == 0 || recorded.WindowWidth != frames[replayed - 1].WindowWidth || recorded.WindowHeight != frames[replayed - 1].WindowHeight;
            if (resized && (recorded.WindowWidth != width || recorded.WindowHeight != height))
            {
                // The game sees the recorded pointer whatever the size; the window follows the recording's to show it as it was.
                Raylib.SetWindowSize(recorded.WindowWidth, recorded.WindowHeight);
            }

            replayed++;
            pointerCanvas = recorded.Pointer;
            pointerInWindow = true;
            return recorded;
        }

        box = Letterbox.Fit(width, height, Vector2.Zero);
        var keyInput = keys.Read();
        pointerCanvas = box.ToCanvas(PointerInput.Read().Position);
        pointerInWindow = Raylib.IsCursorOnScreen() || keyInput.PointerDown;
        return PlayerInput.FrameOf(Raylib.GetFrameTime(), pointerCanvas, keyInput, width, height);
    }

    private void Draw()
    {
        var plain = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Vector2.Zero);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), vibration.Offset(plain.Scale));
        renderer!.Draw(world!, box, pointerCanvas, pointerInWindow);
        keys.Draw(input.Keyboard, world!, box);
    }
}
