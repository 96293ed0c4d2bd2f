using System.Numerics;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Haptics;
using Sixfold.Engine.Replay;
using Sixfold.Engine.Runtime;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Threading;
using Sixfold.Engine.Ui;

namespace Sixfold.Engine.Testing;

/// <summary>
/// Runs the engine without a window for tests: a fixed frame time, a seed and a data folder of its
/// own (a fresh temporary one unless given). It steps frames, touches and strokes the screen, presses
/// buttons and records what was played, pulsed and slept.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly bool ownsDataFolder;

    /// <summary>The input the next frame takes in, as a window would give it; see <see cref="FrameStarting"/>.</summary>
    private FrameInput next = new(0f, false, default, 0, 0, false, false, (int)Input.Screen.Width, (int)Input.Screen.Height);

    /// <param name="saveInBackground">Saves written on a thread of their own, as the window does; tests read files sooner with it off.</param>
    /// <param name="startTime">The wall-clock time the engine is given; a replay passes the recorded one.</param>
    public HeadlessRunner(Action<World> registerScenes, int firstScene = 0, int seed = 1, float frameTime = 1f / 60f, string? dataFolder = null, bool saveInBackground = false, DateTime? startTime = null)
    {
        ArgumentNullException.ThrowIfNull(registerScenes);
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "sixfold-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        FrameTime = frameTime;
        Reports = [];
        World = new World(new WorldOptions
        {
            DataFolder = DataFolder,
            Seed = seed,
            StartTime = startTime ?? DateTime.UtcNow,
            AudioOutput = Audio,
            VibrationOutput = Vibrations,
            Sleeper = Sleeps,
            Report = Reports.Add,
            SaveInBackground = saveInBackground,
        });
        registerScenes(World);
        World.LoadScene(firstScene);
    }

    public World World { get; }

    public string DataFolder { get; }

    public float FrameTime { get; set; }

    public RecordingAudioOutput Audio { get; } = new();

    public RecordingVibrationOutput Vibrations { get; } = new();

    public RecordingSleeper Sleeps { get; } = new();

    /// <summary>Messages the engine and the game reported (recoveries and the like).</summary>
    public List<string> Reports { get; }

    public int Frame => World.Clock.FrameCount;

    /// <summary>
    /// Called with each frame's input before the frame runs, as a window host hands it on: to record
    /// the session, or to give the keys to the game. The pointer is already set when it is called.
    /// </summary>
    public Action<FrameInput>? FrameStarting { get; set; }

    public float Time => (float)World.Clock.TimeAsDouble;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame with keys pressed in it, in the game's own bits (see <see cref="FrameInput.KeysPressed"/>).</summary>
    public void PressKeys(int keys, bool shift = false)
    {
        next = next with { KeysPressed = keys, Shift = shift };
        RunFrame();
    }

    /// <summary>Gives the frames from now on another window size, as a window resized by the player would.</summary>
    public void Resize(int width, int height) => next = next with { WindowWidth = width, WindowHeight = height };

    /// <summary>
    /// Plays recorded frames, the first <paramref name="count"/> of them: each frame's input goes to
    /// <paramref name="apply"/> (the game's side of the host), then the frame runs with its own frame time.
    /// </summary>
    public void Play(IReadOnlyList<FrameInput> frames, int count, Action<FrameInput> apply)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(apply);
        for (var i = 0; i < count && i < frames.Count; i++)
        {
            apply(frames[i]);
            World.Step(frames[i].FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = World.Clock.TimeAsDouble + seconds - (FrameTime * 0.001);
        while (World.Clock.TimeAsDouble < end)
        {
            RunFrame();
        }
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the time given.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = World.Clock.TimeAsDouble + maxSeconds;
        while (!condition())
        {
            if (World.Clock.TimeAsDouble >= end)
            {
                return false;
            }

            RunFrame();
        }

        return true;
    }

    /// <summary>Puts a finger down at a screen point (pixels, y up) for the next frame, and runs it.</summary>
    public void TouchDown(Vector2 point)
    {
        SetPointer(true, point);
        Step();
    }

    public void TouchMove(Vector2 point)
    {
        SetPointer(true, point);
        Step();
    }

    /// <summary>Lifts the finger and runs the frame in which the touch ends.</summary>
    public void TouchUp()
    {
        SetPointer(false, default);
        Step();
    }

    /// <summary>A touch that begins and ends at one point: three frames (began, ended, none).</summary>
    public void Tap(Vector2 point)
    {
        TouchDown(point);
        TouchUp();
        Step();
    }

    /// <summary>A stroke: down at one point, moved to another, lifted there, then one frame without a touch.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        TouchDown(from);
        TouchMove(to);
        TouchUp();
        Step();
    }

    /// <summary>Presses a button the way a player does, with a tap at its centre.</summary>
    public void Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        Tap(ScreenPointOf(button.GameObject));
    }

    /// <summary>Where an object shows on the screen: its canvas position, or its projection through the camera.</summary>
    public Vector2 ScreenPointOf(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (IsOnCanvas(gameObject))
        {
            var position = gameObject.Position;
            return new Vector2(position.X, position.Y);
        }

        var camera = World.MainCamera ?? throw new InvalidOperationException("The scene has no camera.");
        var screen = camera.WorldToScreen(gameObject.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Quits the way the game does between frames: what the last calls asked to save is written first,
    /// then the world ends, so that nothing of it is found by whatever runs next.
    /// </summary>
    public void Dispose()
    {
        World.End();
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private void SetPointer(bool down, Vector2 point)
    {
        World.SetPointer(down, point);
        next = next with { PointerDown = down, Pointer = point };
    }

    private void RunFrame()
    {
        if (FrameStarting is { } starting)
        {
            // A finger on the screen counts as the pointer used, as the window counts it.
            starting(next with { FrameTime = FrameTime, PointerMoved = next.PointerDown });
        }

        World.Step(FrameTime);
        next = next with { KeysPressed = 0, Shift = false };
    }

    private static bool IsOnCanvas(GameObject gameObject)
    {
        for (var node = gameObject; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
