/*
 * Measures that a scene at rest allocates no managed memory from frame to frame. BuildIdleScene
 * fills a world with colliders, bodies, particles, UI and two behaviours of this class; the test
 * lets it settle, then compares the thread's allocation counter before and after 600 frames.
 * Spinner and Ticker do the per-frame work a game would do at rest, and their counts prove
 * afterwards that the frames really ran.
 */
using System.Collections;
using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;

namespace Sixfold.Engine.Tests;

public sealed class AllocationTests
{
    [Fact]
    public void A_frame_in_which_nothing_happens_allocates_nothing()
    {
        using var run = TestScene.Run(BuildIdleScene);
        // Lets one-time allocations, such as the coroutine's iterator, happen before the count
        // begins.
        run.Step(300);

        // This counter only grows, so a garbage collection during the frames cannot hide an
        // allocation. It covers the current thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ticks counts from the scene's start, warm-up included. The lookups here come after the
        // measurement, so what they allocate does not matter.
        Assert.True(GameObject.FindFirst<Ticker>()!.Ticks >= 50, "the idle sequence kept waking");
        // Each piece has an active and an inactive child, so 1 shows that Update got past its
        // early return and told them apart.
        Assert.Equal(1, GameObject.FindFirst<Spinner>()!.ActiveChildren);
    }

    private static void BuildIdleScene()
    {
        var camera = new GameObject("camera") { Position = new Vector3(0f, 12f, -6f) };
        camera.AddComponent<Camera>();
        camera.LookAt(Vector3.Zero, Vector3.UnitY);

        var grid = new GameObject("grid");
        // A grid of six by six: cell 8 stands at x = 8 % 6 = 2 and z = 8 / 6 = 1, with its piece
        // half a unit above.
        for (var i = 0; i < 36; i++)
        {
            var cell = new GameObject("cell " + i, grid) { Position = new Vector3(i % 6, 0f, i / 6) };
            cell.AddComponent<BoxCollider>().IsTrigger = true;
            var piece = new GameObject("piece " + i, cell) { Position = new Vector3(i % 6, 0.5f, i / 6) };
            piece.AddComponent<SphereCollider>().Radius = 0.4f;
            piece.AddComponent<Rigidbody>();
            piece.AddComponent<Spinner>();
            new GameObject("look", piece).AddComponent<MeshLook>();
            new GameObject("hidden look", piece).SetActive(false);
        }

        var burst = new GameObject("burst");
        burst.AddComponent<ParticleBurst>();

        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("button", canvas) { Position = new Vector3(540f, 200f, 0f) };
        button.AddComponent<UiRect>();
        button.AddComponent<Image>();
        button.AddComponent<Button>().AddListener(() => { });
        var label = new GameObject("label", canvas) { Position = new Vector3(540f, 1800f, 0f) };
        label.AddComponent<UiRect>();
        label.AddComponent<Text>().Value = "1.2K";

        new GameObject("ticker").AddComponent<Ticker>();
    }

    /// <summary>What a piece looks at every frame without anything happening: touches, time, its volume and its children.</summary>
    private sealed class Spinner : Behaviour
    {
        public int ActiveChildren { get; private set; }

        protected internal override void Update()
        {
            // Returning here keeps the last count; a missing collider and a disabled one are
            // treated alike.
            if (Touches.Count > 0 || GameObject.GetComponent<SphereCollider>() is not { Enabled: true })
            {
                return;
            }

            ActiveChildren = 0;
            // Walked anew each frame, so an enumerator allocated on the heap would show in the
            // measured bytes.
            foreach (var child in GameObject.Children)
            {
                ActiveChildren += child.ActiveInHierarchy ? 1 : 0;
            }

            GameObject.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
        }
    }

    /// <summary>An idle sequence that wakes every tenth of a second on a cached wait.</summary>
    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Made once and yielded again each round; a new wait per round would itself be an
        /// allocation and fail the test.
        /// </summary>
        private readonly WaitForSeconds tenth = new(0.1f);

        public int Ticks { get; private set; }

        protected internal override void Awake() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                // Each round passes through three kinds of wait: a timed one, the next frame and
                // the end of the frame.
                yield return tenth;
                Ticks++;
                yield return null;
                yield return Wait.EndOfFrame;
            }
        }
    }
}
