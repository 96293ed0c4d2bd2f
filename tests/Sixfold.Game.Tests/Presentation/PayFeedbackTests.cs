/*
 * Measures on the screen what a clear that pays shows to the player. The tests land a group on a
 * prepared board, step the game for a few seconds and look at the active children of the pool or
 * star parent in each frame. World positions go through the main camera by way of Shown, so that
 * distances, widths and overlaps are compared in screen units. Each frame loop also records that
 * something was seen, because its checks would otherwise pass on an empty scene.
 */
using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Tests.Keyboard;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using Sixfold.Game.Ui.Keyboard;
using static Sixfold.Game.Tests.Match.ClearGroups;

namespace Sixfold.Game.Tests.Presentation;

/// <summary>What a paying clear shows: a pay text clear of the keyboard's cursor, and stars that can be followed to the money.</summary>
public sealed class PayFeedbackTests
{
    /// <summary>The cursor's outline is 8 units wide with a 4-unit shadow on each side.</summary>
    private const float OutlineReach = 8f;

    /// <summary>27 px at 360 × 640; a star at its resting size shows about 50 units wide over the board.</summary>
    private const float LeastStarWidth = 80f;

    /// <summary>
    /// One case per board column, taken from the board's size, so a wider board brings its own
    /// extra cases.
    /// </summary>
    public static TheoryData<int> Columns() => [.. Enumerable.Range(0, MultiplierSystem.Size)];

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_pay_text_rises_clear_of_the_cursor_outline(int column)
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((0, 20));
        var keys = new KeyDriver(setup.Game);
        keys.Press(PlayKeys.Right);
        // The steps are counted from where the first press left the cursor. From column 3 to
        // column 0 the difference is -3, which gives three presses to the left.
        var steps = column - keys.Play.Cursor.X;
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            keys.Press(steps > 0 ? PlayKeys.Right : PlayKeys.Left);
        }

        Assert.True(keys.Play.CursorVisible);
        Assert.Equal(column, keys.Play.Cursor.X);
        var outline = CursorArea(keys.Play.Cursor);
        var texts = ObjectPool.Instance!.pools[PointText.Instance!._OPMoneyInt].objectParent;
        LandGroup(3, 0, row: 5);

        var seen = false;
        var end = setup.Runner.Time + 4f;
        while (setup.Runner.Time < end)
        {
            // Pressing no key is what moves time on here; the loop has no other step and would not
            // end without it.
            keys.Press(PlayKeys.None);
            foreach (var node in Children(texts).Where(node => node.ActiveSelf))
            {
                seen = true;
                var text = node.GetComponent<Text>()!;
                var centre = Shown(node.Position);
                // The text's box is estimated at 0.6 of the font size per character, centred on
                // its position. Two characters at size 40 give a half size of 24 by 20, a box of
                // 48 by 40.
                var half = new Vector2(text.Value.Length * 0.3f * text.FontSize, text.FontSize * 0.5f);
                Assert.False(Overlap(centre - half, centre + half, outline.Low, outline.High), $"the pay text at {centre} meets the cursor's outline {outline.Low}..{outline.High}");
            }
        }

        Assert.True(seen, "the clear showed no pay text");
    }

    [Fact]
    public void A_paying_star_shows_large_on_its_way_and_lands_at_its_resting_size()
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((0, 20));
        var stars = StartSystem.Instance!;
        LandGroup(4, 0);
        var start = Shown(stars._startPos.Position);
        var finish = Shown(stars._finishPos.Position);

        var halfwaySeen = 0;
        var end = setup.Runner.Time + 5f;
        while (setup.Runner.Time < end)
        {
            setup.Runner.Step();
            foreach (var star in Children(stars._parent).Where(star => star.ActiveSelf))
            {
                var at = Shown(star.Position);
                // Counts a star from the moment it has left the start until it is halfway. If
                // start and finish are 400 apart, it is measured while it is still 200 or more
                // from the finish; stars waiting at the start are skipped.
                if (Vector2.Distance(at, start) > 1f && Vector2.Distance(at, finish) >= Vector2.Distance(start, finish) / 2f)
                {
                    halfwaySeen++;
                    var width = ShownWidth(star);
                    Assert.True(width >= LeastStarWidth, $"a star on its way shows {width:0} units wide");
                }
            }
        }

        Assert.True(halfwaySeen > 0, "no star was seen on the first half of its way");
        var landed = Children(stars._parent).Where(star => star.ActiveSelf).ToList();
        // Assert.All passes on an empty list, so a landed star must be shown to exist first.
        Assert.NotEmpty(landed);
        Assert.All(landed, star => Assert.Equal(Vector3.One, star.LocalScale));
    }

    /// <summary>
    /// Gives the screen box that encloses the cursor's cell. Half a cell is half the distance
    /// between two neighbouring pieces, so pieces 1 unit apart give corners 0.5 from the centre.
    /// The four corners are projected one by one because the camera can turn a square on the board
    /// into another shape, and the box round them is then widened by the outline's reach.
    /// </summary>
    private static (Vector2 Low, Vector2 High) CursorArea(BoardCursor cursor)
    {
        var board = MultiplierSystem.Instance!;
        var half = Vector3.Distance(board.PiecePosition(0, 0), board.PiecePosition(1, 0)) / 2f;
        var centre = board.PiecePosition(cursor.X, cursor.Y);
        var corners = new[] { new Vector3(-half, 0f, -half), new Vector3(half, 0f, -half), new Vector3(half, 0f, half), new Vector3(-half, 0f, half) }
            .Select(offset => Shown(centre + offset)).ToList();
        var low = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)) - new Vector2(OutlineReach);
        var high = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)) + new Vector2(OutlineReach);
        return (low, high);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: 0..10 and
    /// 10..20 are clear of each other.
    /// </summary>
    private static bool Overlap(Vector2 lowA, Vector2 highA, Vector2 lowB, Vector2 highB) =>
        lowA.X < highB.X && lowB.X < highA.X && lowA.Y < highB.Y && lowB.Y < highA.Y;

    /// <summary>
    /// Projects the left and right ends of the scaled mesh and measures between them, so the star's
    /// distance from the camera counts as well as its scale.
    /// </summary>
    private static float ShownWidth(GameObject star)
    {
        var half = star.GetComponent<MeshLook>()!.Size.X * star.LocalScale.X / 2f;
        return Vector2.Distance(Shown(star.Position - new Vector3(half, 0f, 0f)), Shown(star.Position + new Vector3(half, 0f, 0f)));
    }

    private static Vector2 Shown(Vector3 world)
    {
        var screen = World.Current.MainCamera!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Reads the children while the caller walks through them, so callers that need a fixed list
    /// take a copy with ToList.
    /// </summary>
    private static IEnumerable<GameObject> Children(GameObject node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            yield return node.GetChild(i);
        }
    }
}
