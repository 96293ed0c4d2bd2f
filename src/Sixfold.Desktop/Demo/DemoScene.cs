/*
 * Builds the demo scene in code: a camera, a grid of shapes on a floor, a gliding puck and a page
 * of interface elements. Register hands Build to the world under Index, and Build calls one method
 * for each part. What moves afterwards is driven by the behaviours attached here, DemoSpinner,
 * DemoShuttle and DemoFill, while the button's listener keeps its own count of presses.
 */
using System.Globalization;
using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Audio;
using Sixfold.Engine.Haptics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;

namespace Sixfold.Desktop;

/// <summary>
/// The renderer's showcase (--demo): every shape lit and turning, a glide with bursts, a label on a
/// world object, every sprite, a filling bar, and a button that counts its presses with a click and a pulse.
/// </summary>
internal static class DemoScene
{
    public const int Index = 0;

    /// <summary>
    /// The order here is the order on the page, in rows of ten. These twenty fill two rows; a
    /// further one would start a third at height 370, outside the panel, whose edge is at 410 (560
    /// less half of 300). The last is made here instead of taken from Sprites, to show how a name
    /// outside that set is drawn.
    /// </summary>
    private static readonly Sprite[] AllSprites =
    [
        Sprites.Rounded, Sprites.Square, Sprites.Circle, Sprites.SwitchOn, Sprites.SwitchOff, Sprites.Check, Sprites.Gear,
        Sprites.Restart, Sprites.Speaker, Sprites.Vibrate, Sprites.ArrowUp, Sprites.ArrowDown, Sprites.Coin, Sprites.Star,
        Sprites.Cart, Sprites.Play, Sprites.Close, Sprites.Deal, Sprites.Marker, new("Unknown"),
    ];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(Index, Build);
    }

    private static void Build()
    {
        // Looks down at the floor from the front: 12.5 down over 8.6 along z, about 55 degrees
        // below the horizontal.
        var camera = new GameObject("Main Camera") { Position = new Vector3(0f, 12.5f, 9.5f) };
        camera.LookAt(new Vector3(0f, 0f, 0.9f), Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.Background = Color.FromBytes(22, 26, 40);

        BuildShapes();
        BuildShuttle();
        BuildInterface();
    }

    private static void BuildShapes()
    {
        var shapes = Enum.GetValues<Shape>();
        for (var i = 0; i < shapes.Length; i++)
        {
            // Four to a row, with columns 1.4 apart and centred on x = 0. Index 5 is row 1, column
            // 1, so it stands at x = -0.7, z = 0.2 and turns at 55 degrees a second; the speed
            // grows with the index so that the shapes do not turn in step.
            var row = i / 4;
            var column = i % 4;
            var shape = new GameObject(shapes[i].ToString()) { Position = new Vector3(-2.1f + (column * 1.4f), 0.5f, -1.4f + (row * 1.6f)) };
            var look = shape.AddComponent<MeshLook>();
            look.Shape = shapes[i];
            look.Color = ColorOf(shapes[i]);
            look.Size = new Vector3(0.95f);
            shape.AddComponent<DemoSpinner>().DegreesPerSecond = 25f + (i * 6f);
        }

        // Centred at -0.1 with a height of 0.2, so its top lies at y = 0. In depth it reaches from
        // -2.1 to 2.8, which takes in the shuttle's lane at z = 2.1.
        var floor = new GameObject("Floor") { Position = new Vector3(0f, -0.1f, 0.35f) };
        var floorLook = floor.AddComponent<MeshLook>();
        floorLook.Color = Color.FromBytes(48, 56, 84);
        floorLook.Size = new Vector3(6.2f, 0.2f, 4.9f);
    }

    /// <summary>A short tone that fades out: the demo button's click.</summary>
    private static AudioClip Blip(float frequency, float seconds)
    {
        const int Rate = 44100;
        var samples = new float[(int)(Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            // Falls from 1 towards 0, and is squared below so that the tone dies away quickly:
            // halfway it is 0.5, which leaves a peak of 0.25 * 0.4 = 0.1. The cast matters, as
            // whole-number division would give 0 for each sample and no fade.
            var fade = 1f - (i / (float)samples.Length);
            samples[i] = MathF.Sin(2f * MathF.PI * frequency * i / Rate) * fade * fade * 0.4f;
        }

        return new AudioClip("blip", samples, Rate);
    }

    /// <summary>The colour the game gives pieces of this shape, or a neutral one for a shape no piece has.</summary>
    private static Color ColorOf(Shape shape)
    {
        // The first piece type with the shape decides the colour, should several share it.
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            if (PieceLooks.ShapeOf(type) == shape)
            {
                return PieceLooks.ColorOf(type);
            }
        }

        return Color.FromBytes(200, 200, 210);
    }

    private static void BuildShuttle()
    {
        var burst = new GameObject("Burst");
        var sparks = burst.AddComponent<ParticleBurst>();
        sparks.Color = Color.FromBytes(255, 214, 90);
        sparks.Count = 18;
        // Stays off until DemoShuttle switches it on at the end of the first glide.
        burst.SetActive(false);

        // Used both as the puck's starting place and as the shuttle's From, so the first glide,
        // towards To, begins where the puck stands.
        var from = new Vector3(-2f, 0.5f, 2.1f);
        var puck = new GameObject("Shuttle") { Position = from };
        var look = puck.AddComponent<MeshLook>();
        look.Shape = Shape.Sphere;
        look.Color = Color.FromBytes(255, 255, 255);
        look.Size = new Vector3(0.6f);
        var shuttle = puck.AddComponent<DemoShuttle>();
        shuttle.From = from;
        shuttle.To = new Vector3(2f, 0.5f, 2.1f);
        shuttle.Burst = burst;

        // Belongs to the puck, so that it travels along, and starts 0.75 above it.
        var tag = new GameObject("Shuttle label", puck) { Position = from + new Vector3(0f, 0.75f, 0f) };
        tag.AddComponent<UiRect>().Size = new Vector2(240f, 60f);
        var text = tag.AddComponent<Text>();
        text.Value = "gliding";
        text.FontSize = 40f;
        text.Bold = true;
    }

    private static void BuildInterface()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        UiFactory.Panel(canvas, "Top bar", Layout.TopBarCenter, Layout.TopBarSize, UiFactory.PanelColor, blocksTouches: false);
        var title = UiFactory.Label(canvas, "Title", Layout.TopBarCenter, new Vector2(1000f, 120f), "Sixfold renderer", 72f, UiFactory.Ink);
        title.Bold = true;
        UiFactory.Label(canvas, "Subtitle", new Vector2(540f, 1690f), new Vector2(1000f, 80f), "Every shape, lit, with sprites and a button", 40f, UiFactory.Ink.WithAlpha(0.8f));

        var panel = UiFactory.Panel(canvas, "Sprites", new Vector2(540f, 560f), new Vector2(1020f, 300f), UiFactory.PanelColor);
        for (var i = 0; i < AllSprites.Length; i++)
        {
            // Index 13 is column 3 of the second row, at (386, 500). The columns run from 80 to
            // 998, inside the panel's 30 to 1050.
            var centre = new Vector2(80f + ((i % 10) * 102f), 630f - ((i / 10) * 130f));
            // Switches are wide and the marker is narrow, so they get boxes of their own; the rest
            // share a square.
            var size = AllSprites[i] == Sprites.SwitchOn || AllSprites[i] == Sprites.SwitchOff ? new Vector2(90f, 50f)
                : AllSprites[i] == Sprites.Marker ? new Vector2(20f, 84f) : new Vector2(84f, 84f);
            var color = AllSprites[i] == Sprites.SwitchOff ? Color.FromBytes(213, 94, 0) : AllSprites[i] == Sprites.SwitchOn ? Color.FromBytes(0, 158, 115) : UiFactory.AccentColor;
            UiFactory.Image(panel, AllSprites[i].Name, centre, size, AllSprites[i].Name, color);
        }

        var bar = UiFactory.Image(canvas, "Bar", new Vector2(540f, 360f), new Vector2(900f, 44f), "Rounded", Color.FromBytes(86, 180, 233));
        // Must go on the bar's own object, as DemoFill looks for the Image there when it wakes.
        bar.GameObject.AddComponent<DemoFill>();

        var counter = UiFactory.Label(canvas, "Counter", new Vector2(540f, 280f), new Vector2(900f, 70f), "Not pressed yet", 52f, UiFactory.Ink);
        var speaker = canvas.AddComponent<AudioSource>();
        // Made once, outside the listener: RaylibAudioOutput keeps a sound for each clip it meets,
        // so a new clip at each press would add another one every time.
        var click = Blip(660f, 0.12f);
        // Captured by the listener, so it lives on after this method returns and starts from 0
        // whenever the scene is built.
        var presses = 0;
        var button = UiFactory.Button(canvas, "Press", new Vector2(400f, 150f), new Vector2(380f, 140f), "Rounded", UiFactory.AccentColor, "Press me", 60f);
        button.AddListener(() =>
        {
            presses++;
            speaker.PlayOneShot(click);
            Vibration.Vibrate(30);
            counter.Value = presses == 1 ? "Pressed once" : string.Create(CultureInfo.InvariantCulture, $"Pressed {presses} times");
        });
        var disabled = UiFactory.Button(canvas, "Disabled", new Vector2(800f, 150f), new Vector2(300f, 140f), "Rounded", Color.FromBytes(0, 114, 178), "Disabled", 52f);
        disabled.Interactable = false;
    }
}
