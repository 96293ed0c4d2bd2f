/*
 * Plays touches into small headless scenes and checks who receives them: the touch list itself,
 * the world volumes seen by the camera, or the interface buttons on a canvas. Each test builds its
 * scene in a callback given to TestScene.Run, where probes and button listeners write into a list
 * or counter captured from the test. The touch calls on the runner each advance the run by one
 * frame, so their order is the timeline under test. The assertions then compare the recorded list
 * with the exact sequence expected, which also catches a report made twice.
 */
using System.Numerics;
using Sixfold.Engine.Input;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Tests.Support;
using Sixfold.Engine.Ui;

namespace Sixfold.Engine.Tests;

/// <summary>Touch phases, picking of world volumes through the camera, and interface buttons.</summary>
public sealed class TouchTests
{
    /// <summary>
    /// The cameras that look at the world origin show it at this point, so one touch here can meet
    /// both a volume at the origin and a widget placed at the centre.
    /// </summary>
    private static readonly Vector2 Centre = Screen.Center;
    /// <summary>
    /// A point clear of the volumes and of the widgets placed round the centre. The frame order
    /// test puts its button here instead, so that the button and the piece never compete for a
    /// touch.
    /// </summary>
    private static readonly Vector2 Aside = new(540f, 1700f);

    /// <summary>
    /// The one thing that differs between the runs of the picking test. Most values alter the scene
    /// before it finishes loading, while TouchBesideBoth leaves the scene alone and changes where
    /// the touch starts.
    /// </summary>
    public enum Obstacle
    {
        None,
        NearVolumeDisabled,
        NearVolumeIsTrigger,
        NearObjectInactive,
        ButtonOnTop,
        TouchBlockingImageOnTop,
        PlainImageOnTop,
        TouchBesideBoth,
    }

    /// <summary>
    /// Four touch calls and one step make five frames, hence five entries. A move to the point
    /// where the touch already is reads as Stationary, and an ended touch is still listed, at its
    /// last position, for the frame in which it ends.
    /// </summary>
    [Fact]
    public void A_touch_goes_through_began_stationary_moved_and_ended_and_is_gone_a_frame_later()
    {
        var seen = new List<string>();
        using var run = TestScene.Run(() => new GameObject("reader").AddComponent<Probe>().WhenUpdated = _ =>
            seen.Add(Touches.Count == 0 ? "none" : $"{Touches.Count} {Touches.Get(0).Phase} {Touches.Get(0).Position}"));

        run.TouchDown(Centre);
        run.TouchMove(Centre);
        run.TouchMove(Aside);
        run.TouchUp();
        run.Step();

        Assert.Equal(
            [$"1 Began {Centre}", $"1 Stationary {Centre}", $"1 Moved {Aside}", $"1 Ended {Aside}", "none"],
            seen);
        // With the list empty even index 0 is out of range, so callers have to check Count before
        // they call Get.
        Assert.Throws<ArgumentOutOfRangeException>(() => Touches.Get(0));
    }

    /// <summary>
    /// The near box stands at height 3 and the far sphere at 0, both straight below a camera at
    /// height 10, so the box is met first. Disabling it, making it a trigger or deactivating its
    /// object lets the touch through to the sphere. A button or a touch-blocking image over the
    /// centre leaves both untouched, which gives the empty string.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.None, "near")]
    [InlineData(Obstacle.NearVolumeDisabled, "far")]
    [InlineData(Obstacle.NearVolumeIsTrigger, "far")]
    [InlineData(Obstacle.NearObjectInactive, "far")]
    [InlineData(Obstacle.ButtonOnTop, "")]
    [InlineData(Obstacle.TouchBlockingImageOnTop, "")]
    [InlineData(Obstacle.PlainImageOnTop, "near")]
    [InlineData(Obstacle.TouchBesideBoth, "")]
    public void A_touch_that_begins_goes_to_the_nearest_live_volume_under_it_unless_the_interface_catches_it(Obstacle obstacle, string expected)
    {
        var touched = new List<string>();
        GameObject near = null!;
        using var run = TestScene.Run(() =>
        {
            var camera = new GameObject("camera") { Position = new Vector3(0f, 10f, 0f) };
            camera.AddComponent<Camera>();
            // The view runs straight down the Y axis, so Y cannot serve as the up direction here;
            // negative Z does instead.
            camera.LookAt(Vector3.Zero, -Vector3.UnitZ);

            var far = new GameObject("far") { Position = Vector3.Zero };
            far.AddComponent<SphereCollider>();
            far.AddComponent<Probe>().WhenTouched = _ => touched.Add("far");
            near = new GameObject("near") { Position = new Vector3(0f, 3f, 0f) };
            var nearVolume = near.AddComponent<BoxCollider>();
            near.AddComponent<Probe>().WhenTouched = _ => touched.Add("near");

            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            // Interface objects are placed in screen coordinates, so the widget lies round the
            // same point that the touch uses. It is made for every case, but without a button or
            // image it catches nothing.
            var widget = new GameObject("widget", canvas) { Position = new Vector3(Centre, 0f) };
            widget.AddComponent<UiRect>().Size = new Vector2(300f, 300f);
            switch (obstacle)
            {
                case Obstacle.NearVolumeDisabled:
                    nearVolume.Enabled = false;
                    break;
                case Obstacle.NearVolumeIsTrigger:
                    nearVolume.IsTrigger = true;
                    break;
                case Obstacle.NearObjectInactive:
                    near.SetActive(false);
                    break;
                case Obstacle.ButtonOnTop:
                    widget.AddComponent<Button>();
                    break;
                case Obstacle.TouchBlockingImageOnTop:
                    widget.AddComponent<Image>().BlocksTouches = true;
                    break;
                // Relies on an image letting touches through unless BlocksTouches is set.
                case Obstacle.PlainImageOnTop:
                    widget.AddComponent<Image>();
                    break;
            }
        });

        // In the TouchBesideBoth case the touch starts on nothing and only then slides over the
        // volumes. The empty result shows that a volume is told of a touch that begins on it, not
        // of one that moves onto it.
        run.TouchDown(obstacle == Obstacle.TouchBesideBoth ? Aside : Centre);
        run.TouchMove(Centre);
        run.TouchUp();

        Assert.Equal(expected, string.Join(",", touched));
    }

    /// <summary>
    /// The camera looks down at a slant, so a piece's screen point depends on height and depth as
    /// well as on its column. Projection and picking must therefore undo each other for all 36
    /// pieces, or a tap lands on a neighbour or on nothing.
    /// </summary>
    [Fact]
    public void Every_piece_of_a_board_seen_at_an_angle_is_touched_at_the_screen_point_it_shows_at()
    {
        var touched = new List<string>();
        var pieces = new List<GameObject>();
        using var run = TestScene.Run(() =>
        {
            var camera = new GameObject("camera") { Position = new Vector3(2.5f, 9f, -3.5f) };
            camera.AddComponent<Camera>();
            camera.LookAt(new Vector3(2.5f, 0f, 2.5f), Vector3.UnitY);
            for (var i = 0; i < 36; i++)
            {
                // Lays out six columns by six rows one unit apart: i = 8 stands at x = 2, z = 1.
                // The radius of 0.4 leaves a gap of 0.2 between neighbours.
                var piece = new GameObject("piece " + i) { Position = new Vector3(i % 6, 0.5f, i / 6) };
                piece.AddComponent<SphereCollider>().Radius = 0.4f;
                piece.AddComponent<Probe>().WhenTouched = p => touched.Add(p.GameObject.Name);
                pieces.Add(piece);
            }
        });

        foreach (var piece in pieces)
        {
            run.Tap(run.ScreenPointOf(piece));
        }

        // Comparing whole lists in order fails on a missed piece, a wrong piece and a piece
        // touched twice.
        Assert.Equal(pieces.Select(piece => piece.Name), touched);
    }

    /// <summary>
    /// In the frame where a touch begins, the piece hears of it before its own update runs. A press
    /// is likewise logged before the update that sees Ended. The second touch starts on the button,
    /// so it adds no second "touch down".
    /// </summary>
    [Fact]
    public void Touch_downs_and_button_presses_come_before_the_frame_updates_of_their_frame()
    {
        var log = new List<string>();
        using var run = TestScene.Run(() =>
        {
            var camera = new GameObject("camera") { Position = new Vector3(0f, 10f, 0f) };
            camera.AddComponent<Camera>();
            camera.LookAt(Vector3.Zero, -Vector3.UnitZ);
            var piece = new GameObject("piece");
            piece.AddComponent<BoxCollider>();
            var probe = piece.AddComponent<Probe>();
            probe.WhenTouched = _ => log.Add("touch down");
            probe.WhenUpdated = _ =>
            {
                // Get throws when there is no touch, so the count is tested first.
                if (Touches.Count > 0)
                {
                    log.Add("update sees " + Touches.Get(0).Phase);
                }
            };

            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var widget = new GameObject("button", canvas) { Position = new Vector3(Aside, 0f) };
            widget.AddComponent<UiRect>();
            widget.AddComponent<Button>().AddListener(() => log.Add("pressed"));
        });

        run.TouchDown(Centre);
        run.TouchUp();
        run.TouchDown(Aside);
        run.TouchUp();

        Assert.Equal(["touch down", "update sees Began", "update sees Ended", "update sees Began", "pressed", "update sees Ended"], log);
    }

    /// <summary>
    /// The button and the panel share one canvas and one centre, and the panel covers the whole
    /// screen. The first tap must stop at the panel or its own button, and the same tap reaches the
    /// lower button once the panel is inactive.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_drawn_over_a_button_catches_its_touches_and_only_the_panels_own_buttons_are_pressed(bool panelHasButton)
    {
        var pressed = new List<string>();
        GameObject panel = null!;
        using var run = TestScene.Run(() =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var under = new GameObject("under", canvas) { Position = new Vector3(Centre, 0f) };
            under.AddComponent<UiRect>();
            under.AddComponent<Button>().AddListener(() => pressed.Add("under"));
            // Nothing but being created after the lower button puts the panel on top, so the order
            // of these blocks matters.
            panel = new GameObject("panel", canvas) { Position = new Vector3(Centre, 0f) };
            panel.AddComponent<UiRect>().Size = Screen.Size;
            panel.AddComponent<Image>().BlocksTouches = true;
            if (panelHasButton)
            {
                var onPanel = new GameObject("on panel", panel) { Position = new Vector3(Centre, 0f) };
                onPanel.AddComponent<UiRect>();
                onPanel.AddComponent<Button>().AddListener(() => pressed.Add("on panel"));
            }
        });

        run.Tap(Centre);
        Assert.Equal(panelHasButton ? ["on panel"] : [], pressed);
        panel.SetActive(false);
        run.Tap(Centre);

        // The list is not cleared between the taps, so it still holds the press from the first
        // one.
        Assert.Equal(panelHasButton ? ["on panel", "under"] : ["under"], pressed);
    }

    /// <summary>
    /// Only the first row presses. The others each break one condition: the touch leaves before it
    /// is lifted, starts outside and slides in, or meets a button that is not interactable.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_button_is_pressed_by_a_touch_that_goes_down_and_up_inside_it_while_it_is_enabled(bool downInside, bool upInside, bool enabled, int presses)
    {
        Button button = null!;
        using var run = TestScene.Run(() =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var widget = new GameObject("button", canvas) { Position = new Vector3(Centre, 0f) };
            widget.AddComponent<UiRect>().Size = new Vector2(300f, 120f);
            button = widget.AddComponent<Button>();
            button.Interactable = enabled;
        });
        var pressed = 0;
        button.AddListener(() => pressed++);

        run.TouchDown(downInside ? Centre : Aside);
        run.TouchMove(upInside ? Centre : Aside);
        // A press belongs to the lifting of the finger, so nothing may have been counted while it
        // is still down.
        Assert.Equal(0, pressed);
        run.TouchUp();

        Assert.Equal(presses, pressed);
        // The held state has to be cleared in every row, including the one where the finger is
        // lifted outside the button.
        Assert.False(button.IsHeld);
    }
}
