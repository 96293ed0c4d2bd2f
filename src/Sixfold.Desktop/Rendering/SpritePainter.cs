/*
 * Maps each sprite name to a drawing routine and runs it with raylib calls, scaled to the
 * rectangle it is given. Draw looks in the table first, then asks PieceIconPainter, and only then
 * falls back to Rounded with a message. SceneRenderer passes the known names to TellUnknown when
 * it is built, and UiPainter calls Draw for each image, twice when the image has a shadow. Most
 * icons place their points through At, which fits them into a centred square whatever the
 * rectangle's proportions. The painter keeps the table, the names already reported and a point
 * buffer that Star reuses.
 */
using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// Draws the interface's sprites from their names, procedurally, into a rectangle of window pixels:
/// there are no image files. A name it has no look for is drawn as a rounded rectangle and said once
/// on the error output, so that a misspelt or new name shows up rather than passing for a panel.
/// </summary>
internal sealed class SpritePainter
{
    /// <summary>The start of what is said about a name without a look.</summary>
    public const string Unknown = "No look for the sprite";

    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>
    /// Scratch space for Star, refilled on each call so that drawing allocates no array: the
    /// centre, ten corners and the first corner again make 12.
    /// </summary>
    private readonly Vector2[] starPoints = new Vector2[12];
    private readonly Dictionary<string, Paint> looks;
    /// <summary>
    /// Shared by TellUnknown and Draw, so a name reported up front is not reported again when it is
    /// drawn.
    /// </summary>
    private readonly HashSet<string> told = new(StringComparer.Ordinal);

    public SpritePainter()
    {
        // A new sprite needs only an entry here, since Draws, TellUnknown and Draw all read this
        // table. Keys match by exact case. The delegates are made once and kept, so drawing costs
        // a lookup and a call.
        looks = new Dictionary<string, Paint>(StringComparer.Ordinal)
        {
            ["Rounded"] = Rounded,
            ["Square"] = (rect, color, _) => Raylib.DrawRectangleRec(rect, color),
            ["Circle"] = (rect, color, _) => Raylib.DrawCircleV(Centre(rect), Side(rect) / 2f, color),
            ["SwitchOn"] = (rect, color, _) => Switch(rect, color, on: true),
            ["SwitchOff"] = (rect, color, _) => Switch(rect, color, on: false),
            ["Check"] = (rect, color, _) => Check(rect, color),
            ["Gear"] = (rect, color, _) => Gear(rect, color),
            ["Restart"] = (rect, color, _) => Restart(rect, color),
            ["Speaker"] = (rect, color, _) => Speaker(rect, color),
            ["SpeakerOff"] = (rect, color, _) => SpeakerOff(rect, color),
            ["Vibrate"] = (rect, color, _) => Vibrate(rect, color),
            ["ArrowUp"] = (rect, color, _) => Arrow(rect, color, up: true),
            ["ArrowDown"] = (rect, color, _) => Arrow(rect, color, up: false),
            ["ArrowLeft"] = (rect, color, _) => SideArrow(rect, color, right: false),
            ["ArrowRight"] = (rect, color, _) => SideArrow(rect, color, right: true),
            ["Coin"] = (rect, color, _) => Coin(rect, color),
            ["Star"] = (rect, color, _) => Star(Centre(rect), Side(rect) / 2f, color),
            ["Cart"] = (rect, color, _) => Cart(rect, color),
            ["Play"] = (rect, color, _) => Play(rect, color),
            ["Close"] = (rect, color, _) => Close(rect, color),
            ["Deal"] = (rect, color, _) => Deal(rect, color),
            ["Marker"] = (rect, color, _) => Raylib.DrawRectangleRounded(rect, 1f, 8, color),
        };
    }

    /// <summary>
    /// The scale matters only to Rounded, whose corner has a limit in canvas units; the other looks
    /// take their sizes from the rectangle alone and ignore it.
    /// </summary>
    private delegate void Paint(Rectangle rect, Color color, float pixelsPerUnit);

    /// <summary>Whether there is a look of this name, a piece icon included.</summary>
    public bool Draws(string name) => looks.ContainsKey(name) || PieceIconPainter.Draws(name);

    /// <summary>Says every name among <paramref name="names"/> that has no look, before anything is drawn.</summary>
    public void TellUnknown(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            if (!Draws(name))
            {
                TellOnce(name);
            }
        }
    }

    public void Draw(string name, Rectangle rect, Color color, float pixelsPerUnit)
    {
        // The table wins over piece icons. TryDraw makes its own test of the name and draws
        // nothing when it returns false, so the fallback is not painted over a half-drawn icon.
        if (looks.TryGetValue(name, out var paint))
        {
            paint(rect, color, pixelsPerUnit);
        }
        else if (!PieceIconPainter.TryDraw(name, rect, color))
        {
            TellOnce(name);
            Rounded(rect, color, pixelsPerUnit);
        }
    }

    private void TellOnce(string name)
    {
        // Add returns false for a name already in the set, which keeps a sprite drawn every frame
        // from flooding the error output.
        if (told.Add(name))
        {
            Console.Error.WriteLine($"{Unknown} '{name}'; it is drawn as a rounded rectangle.");
        }
    }

    /// <summary>A rounded rectangle whose corner radius suits its size: small things are rounder, panels keep a modest corner.</summary>
    private static void Rounded(Rectangle rect, Color color, float pixelsPerUnit)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        // An empty rectangle has nothing to show, and a zero side would make the division below
        // meaningless.
        if (shortSide <= 0f)
        {
            return;
        }

        // At one pixel per unit, a short side of 100 gets a radius of 30, while one of 400 would
        // get 120 and is held to 40.
        var radius = MathF.Min(shortSide * 0.3f, 40f * pixelsPerUnit);
        // raylib takes the roundness as a share of half the short side, not as a radius: 30 on a
        // side of 100 becomes 30 / 50 = 0.6.
        Raylib.DrawRectangleRounded(rect, MathF.Min(1f, radius / (shortSide / 2f)), 10, color);
    }

    private static Vector2 Centre(Rectangle rect) => new(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));

    private static float Side(Rectangle rect) => MathF.Min(rect.Width, rect.Height);

    /// <summary>A point in the icon's own square: (−1, −1) top left to (1, 1) bottom right.</summary>
    private static Vector2 At(Rectangle rect, float x, float y)
    {
        // One unit here is half the side, so a length written as side * 0.2 in the icons below
        // covers 0.4 of these units. Keep that factor of two in mind when matching sizes to
        // points.
        var half = Side(rect) / 2f;
        return Centre(rect) + new Vector2(x * half, y * half);
    }

    private static void Switch(Rectangle rect, Color color, bool on)
    {
        Raylib.DrawRectangleRounded(rect, 1f, 16, color);
        // The knob sits half a height in from its end, so its centre coincides with that of the
        // rounded end. A 100 by 50 switch has a knob of radius 20 centred 25 from the end, which
        // leaves a rim of 5.
        var radius = (rect.Height / 2f) * 0.8f;
        var inset = rect.Height / 2f;
        var knob = new Vector2(on ? rect.X + rect.Width - inset : rect.X + inset, rect.Y + (rect.Height / 2f));
        // The faint shadow must come before the knob, which then covers all but a thin sliver at
        // the bottom.
        Raylib.DrawCircleV(knob + new Vector2(0f, radius * 0.08f), radius, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(knob, radius, White);
    }

    private static void Check(Rectangle rect, Color color)
    {
        var side = Side(rect);
        Raylib.DrawCircleV(Centre(rect), side / 2f, color);
        var thick = side * 0.12f;
        var a = At(rect, -0.45f, 0.02f);
        var b = At(rect, -0.12f, 0.35f);
        var c = At(rect, 0.48f, -0.35f);
        Raylib.DrawLineEx(a, b, thick, White);
        Raylib.DrawLineEx(b, c, thick, White);
        // The two strokes have square ends, so a dot as wide as the stroke fills the notch where
        // they meet.
        Raylib.DrawCircleV(b, thick / 2f, White);
    }

    private static void Gear(Rectangle rect, Color color)
    {
        var centre = Centre(rect);
        var side = Side(rect);
        var outer = side * 0.36f;
        for (var i = 0; i < 8; i++)
        {
            var tooth = new Rectangle(centre.X, centre.Y, side * 0.18f, side * 0.3f);
            // The origin is the point of the tooth that lands on the centre and about which it
            // turns. Lying half a side below the tooth's top edge, it puts the tooth between 0.2
            // and 0.5 of the side from the centre. The ring reaches out to 0.36, so it covers the
            // inner ends and the teeth stand out beyond it. Eight steps of 45 degrees close the
            // circle.
            Raylib.DrawRectanglePro(tooth, new Vector2(side * 0.09f, side * 0.5f), i * 45f, color);
        }

        Raylib.DrawRing(centre, side * 0.16f, outer, 0f, 360f, 36, color);
    }

    private static void Restart(Rectangle rect, Color color)
    {
        var centre = Centre(rect);
        var side = Side(rect);
        var radius = side * 0.34f;
        var thick = side * 0.12f;
        // Angles grow clockwise on screen from the right, so the ring leaves a gap of 70 degrees
        // between the top (270) and −20 degrees.
        Raylib.DrawRing(centre, radius - (thick / 2f), radius + (thick / 2f), -20f, 270f, 36, color);

        // The arrow head at the open end of the ring (angle −20°, drawn clockwise on screen).
        var end = -20f * MathF.PI / 180f;
        // This is the middle of the arrow head's base, on the centre line of the ring. The head's
        // point lies 1.6 thicknesses away against the direction of growing angle, which is into
        // the gap.
        var tip = centre + (new Vector2(MathF.Cos(end), MathF.Sin(end)) * radius);
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
        var outward = new Vector2(MathF.Cos(end), MathF.Sin(end));
        Raylib.DrawTriangle(tip + (outward * thick * 1.3f), tip - (outward * thick * 1.3f), tip - (along * thick * 1.6f), color);
    }

    private static void Speaker(Rectangle rect, Color color)
    {
        var side = Side(rect);
        Raylib.DrawRectangleV(At(rect, -0.7f, -0.22f), new Vector2(side * 0.2f, side * 0.22f), color);
        // The horn is a four-cornered shape, narrow at the left and wide at the right, split along
        // a diagonal into two triangles. It starts at −0.5 while the box behind it runs on to
        // −0.3, so the two overlap without a seam.
        Raylib.DrawTriangle(At(rect, -0.5f, -0.22f), At(rect, -0.05f, -0.62f), At(rect, -0.05f, 0.62f), color);
        Raylib.DrawTriangle(At(rect, -0.5f, -0.22f), At(rect, -0.05f, 0.62f), At(rect, -0.5f, 0.22f), color);
        var centre = At(rect, -0.05f, 0f);
        // Both waves are arcs of 90 degrees facing right, centred on the horn's mouth.
        Raylib.DrawRing(centre, side * 0.2f, side * 0.27f, -45f, 45f, 12, color);
        Raylib.DrawRing(centre, side * 0.36f, side * 0.43f, -45f, 45f, 16, color);
    }

    /// <summary>The speaker without its sound waves, a cross where they were.</summary>
    private static void SpeakerOff(Rectangle rect, Color color)
    {
        var side = Side(rect);
        // Body and horn use the same numbers as in Speaker; change both together, or the icon will
        // jump when the sound is switched.
        Raylib.DrawRectangleV(At(rect, -0.7f, -0.22f), new Vector2(side * 0.2f, side * 0.22f), color);
        Raylib.DrawTriangle(At(rect, -0.5f, -0.22f), At(rect, -0.05f, -0.62f), At(rect, -0.05f, 0.62f), color);
        Raylib.DrawTriangle(At(rect, -0.5f, -0.22f), At(rect, -0.05f, 0.62f), At(rect, -0.5f, 0.22f), color);
        var thick = side * 0.08f;
        Raylib.DrawLineEx(At(rect, 0.2f, -0.3f), At(rect, 0.75f, 0.3f), thick, color);
        Raylib.DrawLineEx(At(rect, 0.75f, -0.3f), At(rect, 0.2f, 0.3f), thick, color);
    }

    private static void Vibrate(Rectangle rect, Color color)
    {
        var side = Side(rect);
        var thick = side * 0.07f;
        // The size is in shares of the side, so 0.3 by 0.62 covers 0.6 by 1.24 units of At, which
        // centres the outline on the icon.
        var phone = new Rectangle(At(rect, -0.3f, -0.62f), new Vector2(side * 0.3f, side * 0.62f));
        Raylib.DrawRectangleRoundedLinesEx(phone, 0.3f, 8, thick, color);
        Raylib.DrawCircleV(At(rect, 0f, 0.42f), thick * 0.8f, color);
        // Runs for −1 and 1 only, mirroring the pair of shake lines to the left and right; the
        // outer line is the shorter.
        for (var sign = -1; sign <= 1; sign += 2)
        {
            Raylib.DrawLineEx(At(rect, sign * 0.5f, -0.3f), At(rect, sign * 0.5f, 0.3f), thick, color);
            Raylib.DrawLineEx(At(rect, sign * 0.7f, -0.18f), At(rect, sign * 0.7f, 0.18f), thick, color);
        }
    }

    private static void Arrow(Rectangle rect, Color color, bool up)
    {
        // The sign flips both axes, which is a half turn and not a mirror image, so the corners of
        // the head keep their winding in either direction.
        var s = up ? 1f : -1f;
        var side = Side(rect);
        Raylib.DrawTriangle(At(rect, 0f, -0.7f * s), At(rect, -0.6f * s, -0.05f * s), At(rect, 0.6f * s, -0.05f * s), color);
        // A rectangle starts at its top left corner, so the shaft cannot be turned by the sign and
        // each direction has its own start. It is 0.8 units long: −0.1 to 0.7 for up, −0.7 to 0.1
        // for down, each reaching 0.05 into the head.
        var shaft = new Rectangle(At(rect, -0.2f, up ? -0.1f : -0.7f), new Vector2(side * 0.2f, side * 0.4f));
        Raylib.DrawRectangleRec(shaft, color);
    }

    private static void SideArrow(Rectangle rect, Color color, bool right)
    {
        // As in Arrow, the sign turns the head by half a turn and so keeps the winding of its
        // corners.
        var s = right ? 1f : -1f;
        var side = Side(rect);
        Raylib.DrawTriangle(At(rect, 0.7f * s, 0f), At(rect, 0.05f * s, -0.6f * s), At(rect, 0.05f * s, 0.6f * s), color);
        var shaft = new Rectangle(At(rect, right ? -0.7f : 0.1f, -0.1f), new Vector2(side * 0.6f, side * 0.2f));
        Raylib.DrawRectangleRec(shaft, color);
    }

    private static void Coin(Rectangle rect, Color color)
    {
        var centre = Centre(rect);
        var radius = Side(rect) / 2f;
        // Three quarters of each channel gives a darker shade of the same colour, 200 becoming
        // 150; the alpha is kept.
        var rim = new Color((byte)(color.R * 0.75f), (byte)(color.G * 0.75f), (byte)(color.B * 0.75f), color.A);
        Raylib.DrawCircleV(centre, radius, rim);
        // Covers the darker disc except for a border of 18% of the radius, so the order of these
        // calls matters.
        Raylib.DrawCircleV(centre, radius * 0.82f, color);
        Raylib.DrawRing(centre, radius * 0.55f, radius * 0.64f, 0f, 360f, 28, rim);
    }

    private void Star(Vector2 centre, float radius, Color color)
    {
        starPoints[0] = centre;
        // Starts at the top (−90 degrees) and steps by 36, with even steps on the outer radius and
        // odd ones on the inner. Step 10 lands on 270 degrees, the same corner as step 0, and
        // without it the fan would lack its last triangle.
        for (var i = 0; i <= 10; i++)
        {
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            starPoints[i + 1] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        Raylib.DrawTriangleFan(starPoints, starPoints.Length, color);
    }

    private static void Cart(Rectangle rect, Color color)
    {
        var side = Side(rect);
        var thick = side * 0.08f;
        Raylib.DrawLineEx(At(rect, -0.8f, -0.5f), At(rect, -0.55f, -0.5f), thick, color);
        Raylib.DrawLineEx(At(rect, -0.55f, -0.5f), At(rect, -0.35f, 0.25f), thick, color);
        // The basket is wider at the top than at the bottom and is made of two triangles that
        // share the diagonal from its top left to its bottom right corner.
        Raylib.DrawTriangle(At(rect, -0.5f, -0.3f), At(rect, -0.3f, 0.2f), At(rect, 0.6f, 0.2f), color);
        Raylib.DrawTriangle(At(rect, -0.5f, -0.3f), At(rect, 0.6f, 0.2f), At(rect, 0.75f, -0.3f), color);
        Raylib.DrawLineEx(At(rect, -0.35f, 0.25f), At(rect, 0.55f, 0.25f), thick, color);
        Raylib.DrawCircleV(At(rect, -0.2f, 0.5f), side * 0.08f, color);
        Raylib.DrawCircleV(At(rect, 0.45f, 0.5f), side * 0.08f, color);
    }

    private static void Play(Rectangle rect, Color color) =>
        Raylib.DrawTriangle(At(rect, -0.45f, -0.6f), At(rect, -0.45f, 0.6f), At(rect, 0.6f, 0f), color);

    private static void Close(Rectangle rect, Color color)
    {
        var thick = Side(rect) * 0.14f;
        Raylib.DrawLineEx(At(rect, -0.55f, -0.55f), At(rect, 0.55f, 0.55f), thick, color);
        Raylib.DrawLineEx(At(rect, 0.55f, -0.55f), At(rect, -0.55f, 0.55f), thick, color);
    }

    private static void Deal(Rectangle rect, Color color)
    {
        var gap = rect.Width * 0.04f;
        // Four gaps are set aside, two between the squares and one at each end, and the height may
        // limit the squares further. In 100 by 50 the gap is 4 and the side min(28, 40) = 28, so
        // the row is 92 wide and starts 4 in. In 100 by 20 the side is 16 and the row, 56 wide,
        // starts 22 in.
        var side = MathF.Min((rect.Width - (4f * gap)) / 3f, rect.Height * 0.8f);
        var total = (3f * side) + (2f * gap);
        var x = rect.X + ((rect.Width - total) / 2f);
        var y = rect.Y + ((rect.Height - side) / 2f);
        for (var i = 0; i < 3; i++)
        {
            Raylib.DrawRectangleRounded(new Rectangle(x + (i * (side + gap)), y, side, side), 0.3f, 8, color);
        }
    }
}
