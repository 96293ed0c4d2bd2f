using System.Numerics;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Haptics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Runtime;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Threading;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;
using Sixfold.Engine.Ui;

namespace Sixfold.Engine;

/// <summary>
/// The running engine: the loaded scene and every system that runs it, one frame at a time. The
/// frame's steps, which comments elsewhere name by number:
/// <list type="number">
/// <item>time: the clock advances by the frame time;</item>
/// <item>physics: bodies move, and triggers fire for volumes that began to overlap;</item>
/// <item>input: the pointer is read; a touch that begins goes to the topmost interface element, or else to the piece under it;</item>
/// <item>updates: behaviours that are new get their first-frame step, then every active one its frame update, in scene order;</item>
/// <item>sequences: timed sequences whose wait is over run on to their next wait;</item>
/// <item>tweens advance;</item>
/// <item>drawing, by the host;</item>
/// <item>end of frame: sequences that wait for it run on;</item>
/// <item>saves: each store that changed is written once (on the writer thread in the window);</item>
/// <item>scene load: a load asked for during the frame happens now, its saves written first;</item>
/// <item>destroyed objects leave the lists.</item>
/// </list>
/// </summary>
public sealed class World
{
    private static World? current;

    private readonly List<GameObject> roots = [];
    private readonly Dictionary<int, Action> sceneBuilders = [];
    private readonly UiInput uiInput = new();
    private int? pendingScene;
    private bool inFrame;
    private readonly Action<string> reportOut;
    private long changes;
    private int lastInstanceId;
    private Camera? mainCamera;

    public World(WorldOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        current = this;
        Screen.Shape = ScreenShape.Portrait;
        Lifecycle = new Lifecycle(this);
        Physics = new PhysicsWorld(this);
        Coroutines = new CoroutineScheduler(Clock);
        reportOut = options.Report;
        Files = new FileStore(options.DataFolder, options.StartTime);
        Files.RemoveStaleTemporaryFiles();
        Saves = new SaveQueue(Files, Report, options.SaveInBackground);
        Settings = new SettingsStore(Saves, Report);
        Random = new Random(options.Seed);
        AudioOutput = options.AudioOutput;
        VibrationOutput = options.VibrationOutput;
        Sleeper = options.Sleeper;
    }

    /// <summary>The engine that is running; the last one created.</summary>
    public static World Current => current ?? NoneRunning();

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Whether this is the running engine; objects of an engine that is not count as absent.</summary>
    public bool IsRunning => current == this;

    // Apart, so that Current stays small enough to be inlined.
    private static World NoneRunning() => throw new InvalidOperationException("No engine is running.");

    public int LoadedSceneIndex { get; private set; } = -1;

    /// <summary>How many timed sequences and tweens are running, for diagnostics and tests.</summary>
    public int RunningSequences => Coroutines.Count;

    public int RunningTweens => Tweens.Count;

    public IAudioOutput AudioOutput { get; set; }

    public IVibrationOutput VibrationOutput { get; set; }

    public ISleeper Sleeper { get; set; }

    /// <summary>What the player has been told on screen (files restored, kept aside, not writable).</summary>
    public NoticeLog Notices { get; } = new();

    internal Clock Clock { get; } = new();

    internal Lifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal PhysicsWorld Physics { get; }

    internal TouchInput Touches { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal FileStore Files { get; }

    internal SaveQueue Saves { get; }

    internal SettingsStore Settings { get; }

    internal Random Random { get; }

    /// <summary>The first camera of the loaded scene.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is not { IsAlive: true })
            {
                mainCamera = FindFirst<Camera>();
            }

            return mainCamera;
        }
    }

    /// <summary>
    /// Tells the player something on screen (<paramref name="notice"/>, short) and writes it with its
    /// <paramref name="detail"/> (paths, reasons) to the host's report.
    /// </summary>
    public void Report(string notice, string? detail = null)
    {
        Notices.Add(notice);
        reportOut(detail is null ? notice : $"{notice} {detail}");
    }

    /// <summary>
    /// Writes what the frame so far asked to save and waits until every save is on disk: at a quit,
    /// or before the files are read. A frame's end and a scene load write without waiting.
    /// </summary>
    public void WritePendingSaves() => Saves.Drain();

    /// <summary>
    /// Stops being the running engine, after its last saves: its objects count as absent and
    /// <see cref="Current"/> fails until another engine starts.
    /// </summary>
    public void End()
    {
        WritePendingSaves();
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>Waits until the saves of the frames that ended are on disk, writing nothing new: at a quit, also after an error.</summary>
    public void WaitForSaves() => Saves.WaitForWriter();

    public void RegisterScene(int index, Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        sceneBuilders[index] = build;
    }

    /// <summary>Asks for a scene to be loaded at the end of the current frame.</summary>
    public void RequestSceneLoad(int index)
    {
        if (!sceneBuilders.ContainsKey(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered under this index.");
        }

        pendingScene = index;
    }

    /// <summary>
    /// Loads a scene at once: everything not kept is destroyed, the new scene is built, then its start-up
    /// steps run. Only between frames; during one, <see cref="RequestSceneLoad"/> loads at its end.
    /// </summary>
    public void LoadScene(int index)
    {
        if (inFrame)
        {
            throw new InvalidOperationException("A scene cannot be loaded in the middle of a frame, while the engine loops over it; Scenes.Load loads it at the end of the frame.");
        }

        if (!sceneBuilders.TryGetValue(index, out var build))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered under this index.");
        }

        pendingScene = null;

        // What the old scene asked to save is written before its records go.
        if (roots.Count > 0)
        {
            Saves.WritePending();
        }

        var unloaded = roots.FindAll(static root => !root.SurvivesSceneLoad);
        foreach (var root in unloaded)
        {
            GameObject.Destroy(root);
        }

        Lifecycle.Compact();
        Tweens.ForgetDestroyed();
        foreach (var root in unloaded)
        {
            root.LetGo();
        }

        mainCamera = null;
        LoadedSceneIndex = index;
        BeginBuild();
        try
        {
            build();
        }
        finally
        {
            EndBuild();
        }

        Saves.WritePending();
    }

    /// <summary>The host's pointer for the next frame, in screen pixels (see <see cref="Screen"/>).</summary>
    public void SetPointer(bool down, Vector2 position) => Touches.SetPointer(down, position);

    /// <summary>Runs one frame, steps 1 to 11. <paramref name="draw"/> is the host's drawing, step 7.</summary>
    public void Step(float frameTime, Action? draw = null)
    {
        current = this;
        inFrame = true;
        try
        {
            Clock.Advance(frameTime);                 // 1
            Physics.Step(Clock.DeltaTime);            // 2
            PollInput();                              // 3
            Lifecycle.RunUpdates();                   // 4
            Coroutines.ResumeTimed();                 // 5
            Tweens.Advance(Clock.DeltaTime);          // 6
            draw?.Invoke();                           // 7
            Coroutines.ResumeEndOfFrame();            // 8
            Saves.WritePending();                     // 9
        }
        finally
        {
            inFrame = false;
        }

        if (pendingScene is { } scene)
        {
            LoadScene(scene);                         // 10
        }

        Lifecycle.Compact();                          // 11
    }

    public T? FindFirst<T>()
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.IsAlive ? root.GetComponentInChildren<T>() : null;
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The topmost interface element that catches touches at a screen point, if any.</summary>
    public GameObject? HitTestInterface(Vector2 point) => UiInput.HitTest(roots, point);

    /// <summary>How many changes of place, presence or volume there have been; the stamp of the latest.</summary>
    internal long Changes => changes;

    internal long NextChange() => ++changes;

    internal int NextInstanceId() => Interlocked.Increment(ref lastInstanceId);

    internal void AddRoot(GameObject gameObject) => roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal void BeginBuild() => Lifecycle.BeginBuild();

    internal void EndBuild() => Lifecycle.EndBuild();

    /// <summary>Step 3: a touch that begins goes to an interface element, or else to the behaviours of the piece under it.</summary>
    private void PollInput()
    {
        Touches.Poll();
        if (Touches.BeganThisFrame)
        {
            var point = Touches.Current.Position;
            if (!uiInput.TouchBegan(roots, point))
            {
                PickWorld(point);
            }
        }
        else if (Touches.EndedThisFrame)
        {
            uiInput.TouchEnded(Touches.Current.Position);
        }
    }

    private void PickWorld(Vector2 point)
    {
        var camera = MainCamera;
        if (camera is null || !camera.GameObject.ActiveInHierarchy)
        {
            return;
        }

        var hit = Physics.Pick(camera.ScreenPointToRay(point));
        if (hit is null)
        {
            return;
        }

        var components = hit.GameObject.ComponentList;
        var count = components.Length;
        for (var i = 0; i < count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.OnTouchDown();
            }
        }
    }
}
