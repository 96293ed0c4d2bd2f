/*
 * Drives the game headless to a given screen, then compares where things show there, mostly as
 * rectangles and points in one screen space whose y grows upwards. Interface nodes enter that
 * space through Rect, which reads their position and size directly, while scene objects such as
 * the board, plates and stars are projected through the main camera by Shown, usually corner by
 * corner. Because the two are compared without conversion, the checks rely on canvas units and
 * projected screen units being the same. Stacking is judged separately, from the order in which
 * DrawOrder walks the node tree. The game or fixture must be running before a helper is called,
 * since they read the live singletons and the current world.
 */
using System.Numerics;
using Sixfold.Engine;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;
using Sixfold.Game.Moves;
using Sixfold.Game.Scene;
using Sixfold.Game.Tests.Support;
using Sixfold.Game.Ui;
using static Sixfold.Game.Tests.Match.ClearGroups;
using static Sixfold.Game.Tests.Screens.ScreenSteps;

namespace Sixfold.Game.Tests.Screens;

/// <summary>What the player sees where parts of the screen meet: nothing hides what must be read, nothing shows through what must hide it.</summary>
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// With y growing upwards, the lower edge is the centre minus half the height.
    /// </summary>
    private static float TopBarBottom => Layout.TopBarCenter.Y - (Layout.TopBarSize.Y / 2f);

    [Fact]
    public void Stars_at_rest_stand_behind_the_opaque_coin_of_the_money_display_and_show_smaller_than_it()
    {
        using var game = Market.Play.Started();
        var bar = Buttons.Instance!._globalPanel;
        var coin = Child(bar, "MoneyIcon");
        Assert.Equal(1f, bar.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, coin.GetComponent<Image>()!.Color.A);

        // The screens that hide the top bar hide the stars with it.
        Assert.Equal(1f, Buttons.Instance!._settingGame.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, Buttons.Instance!._loadingPanel.GetComponent<Image>()!.Color.A);

        var stars = StartSystem.Instance!;
        // The pool's first star stands for the rest: its size is combined with the finish
        // position, so no star has to fly there first.
        var star = ObjectPool.Instance!.pools[stars._OPStarCount].objectParent.GetChild(0);
        var half = star.GetComponent<MeshLook>()!.Size / 2f;
        var centre = Flat(coin.Position);
        // Half the shorter side gives the largest circle that fits the coin's rectangle, so a coin
        // that is not square is judged by its narrow side.
        var radius = MathF.Min(Size(coin).X, Size(coin).Y) / 2f;
        foreach (var corner in Corners(stars._finishPos.Position, half))
        {
            var shown = Shown(corner);
            // The 0.95 keeps a margin inside the rim: with a coin radius of 40, a corner may lie
            // less than 38 from the centre.
            Assert.True(Vector2.Distance(centre, shown) < radius * 0.95f, $"a star corner shows at {shown}, outside the coin at {centre}");
        }
    }

    [Fact]
    public void The_open_market_covers_the_whole_board_and_ends_clear_of_the_slots_and_the_buttons_below()
    {
        using var game = Market.Play.Started();
        var market = MarketSystem.Instance!;
        game.Press(ScreenButton.Market);
        // The panel is measured only once the market reports itself open, because its rectangle
        // before that need not be the final one.
        Assert.True(game.Runner.StepUntil(() => market.isOpen, 3f));
        var (low, high) = Rect(market.marketPanel);

        foreach (var point in BoardPoints())
        {
            Assert.True(point.X > low.X && point.X < high.X && point.Y > low.Y && point.Y < high.Y, $"the board shows at {point}, beside the open market {low}..{high}");
        }

        // Collects the top edges of what stands below the market; the slot plates are added in the
        // loop, as they are scene objects and need projecting.
        var below = new List<float> { Rect(ScreenButtons.Of(ScreenButton.Market).GameObject).High.Y, Rect(market._upImage).High.Y, Rect(market._downImage).High.Y, Rect(ScreenButtons.Of(ScreenButton.Deal).GameObject).High.Y };
        foreach (var slot in new[] { SlotSystem.Instance!._slotPos1, SlotSystem.Instance!._slotPos2, SlotSystem.Instance!._slotPos3 })
        {
            var plate = PlateUnder(slot);
            // In perspective any of the eight corners may show highest, so the plate's top is the
            // maximum over them.
            below.Add(Corners(plate.Position, plate.GetComponent<MeshLook>()!.Size / 2f).Max(corner => Shown(corner).Y));
        }

        Assert.All(below, top => Assert.True(low.Y - top >= 15f, $"the market ends at {low.Y}, too close to what stands below it up to {top}"));

        // Four rows, one under the other, inside the panel and under its title.
        var rows = ChildrenOf(market.marketPanel).Where(child => child.Name.StartsWith("Row", StringComparison.Ordinal)).Select(Rect).ToList();
        Assert.Equal(4, rows.Count);
        var title = Rect(Child(market.marketPanel, "Title"));
        // This bounds the first row from above. The loop checks the other three sides of each row,
        // and each later row's top against the row before it.
        Assert.True(title.High.Y <= high.Y && title.Low.Y >= rows[0].High.Y);
        for (var row = 0; row < rows.Count; row++)
        {
            Assert.True(rows[row].Low.X >= low.X && rows[row].High.X <= high.X && rows[row].Low.Y >= low.Y);
            // The test for row 0 comes first so that rows[row - 1] is never read at index -1.
            Assert.True(row == 0 || rows[row].High.Y < rows[row - 1].Low.Y, $"row {row} overlaps the row above it");
        }
    }

    [Fact]
    public void The_first_level_tip_stands_clear_of_the_contract_counts_above_it_and_the_pieces_of_the_back_row_below_it()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        game.Press(ScreenButton.Start);
        game.Runner.Step();
        var banner = Rect(FirstLevelTips.Instance!._banner);
        const float Clearance = 5f;
        var boardTop = BoardPoints().Max(point => point.Y);
        Assert.True(banner.Low.Y - boardTop >= Clearance, $"the tip's lower edge at {banner.Low.Y} touches the board, which shows up to {boardTop}");

        // The rectangle to measure is the text's parent box; boxes that are switched off are left
        // out.
        var counts = TaskUISystem.Instance!._TaskTextPos.Select(count => count.GameObject.Parent!).Where(box => box.ActiveSelf).ToList();
        // Assert.All passes on an empty list, so without this the clearance check could succeed
        // with no box showing.
        Assert.NotEmpty(counts);
        // The box's centre goes through the camera, while its height is subtracted as screen units
        // already.
        Assert.All(counts, box => Assert.True(Shown(box.Position).Y - (Size(box).Y / 2f) - banner.High.Y >= Clearance, $"the count box {box.Name} touches the tip"));
    }

    [Fact]
    public void The_slot_plates_show_only_while_a_level_is_played()
    {
        using var game = new GameRunner();
        BoardSetup.ThroughLoading(game);
        var slots = SlotSystem.Instance!;
        // The plates are looked up once, while still hidden, so the same three objects are
        // followed through the start, play and win screens.
        var plates = new[] { slots._slotPos1, slots._slotPos2, slots._slotPos3 }.Select(PlateUnder).ToList();
        Assert.True(Panels.startPanel.ActiveInHierarchy);
        Assert.All(plates, plate => Assert.False(plate.ActiveInHierarchy));

        game.Press(ScreenButton.Start);
        game.Runner.Step();
        Assert.All(plates, plate => Assert.True(plate.ActiveInHierarchy));

        OpenWinScreen(game);
        Assert.All(plates, plate => Assert.False(plate.ActiveInHierarchy));
    }

    [Fact]
    public void The_reward_bar_draws_every_band_label_over_the_marker_and_its_pointers()
    {
        using var game = new GameRunner();
        BoardSetup.StartPlay(game);
        OpenWinScreen(game);
        var marker = BarSystem.Instance!._barImage.GameObject;
        var order = DrawOrder(Buttons.Instance!.winPanel);
        // DrawOrder puts a node's whole subtree right after it, so this is the index of the
        // marker's last descendant. A marker at 7 with 2 descendants ends at 9, and a label must
        // come at 10 or later.
        var markerLast = order.IndexOf(marker) + Descendants(marker);
        // Band labels are recognised by their text: one character followed by the sign, such as
        // "2×". A longer value would not be counted.
        var labels = order.Where(node => node.GetComponent<Text>()?.Value is { } value && value.EndsWith('×') && value.Length == 2).ToList();
        Assert.Equal(5, labels.Count);
        Assert.All(labels, label => Assert.True(order.IndexOf(label) > markerLast, $"the label {label.GetComponent<Text>()!.Value} is drawn under the marker"));
    }

    [Fact]
    public void The_slot_button_says_what_it_does()
    {
        using var game = Market.Play.Started();
        var button = ScreenButtons.Of(ScreenButton.Deal).GameObject;
        // Single also demands that exactly one direct child carries a text.
        var caption = ChildrenOf(button).Select(child => child.GetComponent<Text>()).Single(text => text is not null)!;
        Assert.Equal("Deal", caption.Value);
        Assert.True(caption.FontSize >= 48f, "the caption must stay readable at half size");
    }

    [Fact]
    public void The_pay_text_of_a_clear_at_the_back_row_stays_in_sight_below_the_top_bar()
    {
        using var setup = BoardFixture.InPlay();
        BoardSetup.UseContract((0, 20));
        var texts = ObjectPool.Instance!.pools[PointText.Instance!._OPMoneyInt].objectParent;
        LandGroup(3, 0, row: 0);

        // Records that a text appeared at all; otherwise the checks in the loop could pass by
        // never running.
        var seen = false;
        // The texts are checked after every frame for four seconds of game time, so a place out of
        // sight on the way fails too, not just the final one.
        var end = setup.Runner.Time + 4f;
        while (setup.Runner.Time < end)
        {
            setup.Runner.Step();
            foreach (var text in ChildrenOf(texts).Where(text => text.ActiveSelf))
            {
                seen = true;
                var shown = Shown(text.Position);
                // Allows 0.6 of the font size above and below the centre, so a size of 50 reserves
                // 30 each way. Sideways, only the centre is checked against the screen's edges.
                var half = text.GetComponent<Text>()!.FontSize * 0.6f;
                Assert.True(shown.Y + half < TopBarBottom && shown.Y - half > 0f && shown.X > 0f && shown.X < 1080f, $"the pay text shows at {shown}");
            }
        }

        Assert.True(seen, "the clear showed no pay text");
    }

    private static Vector2 Shown(Vector3 world)
    {
        var screen = World.Current.MainCamera!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Where the board, its frame and a piece on every cell show on the screen.</summary>
    private static IEnumerable<Vector2> BoardPoints()
    {
        var board = MultiplierSystem.Instance!;
        var looks = Looks(board._around);
        foreach (var look in looks)
        {
            var at = look.GameObject.Position;
            // Keeps the looks centred within 3.5 units of the origin in x and z. The same root
            // also holds the slot plates, as PlateUnder shows, so it cannot be taken whole.
            if (MathF.Abs(at.X) < 3.5f && MathF.Abs(at.Z) < 3.5f)
            {
                foreach (var corner in Corners(at, look.Size / 2f))
                {
                    yield return Shown(corner);
                }
            }
        }

        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                // A box of 0.8 a side stands in for a piece on each cell, so the result does not
                // depend on which cells are filled.
                foreach (var corner in Corners(board.PiecePosition(x, y), new Vector3(0.4f)))
                {
                    yield return Shown(corner);
                }
            }
        }
    }

    private static GameObject PlateUnder(GameObject slot)
    {
        var looks = Looks(MultiplierSystem.Instance!._around);
        // Matches in x and z only, leaving height out. Single makes the test fail if no look, or
        // more than one, lies within 0.01 of the slot.
        return looks.Single(look => Vector2.Distance(new Vector2(look.GameObject.Position.X, look.GameObject.Position.Z), new Vector2(slot.Position.X, slot.Position.Z)) < 0.01f).GameObject;
    }

    private static IEnumerable<Vector3> Corners(Vector3 centre, Vector3 half)
    {
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var y in new[] { -1f, 1f })
            {
                foreach (var z in new[] { -1f, 1f })
                {
                    // The product is taken per component: half (1, 2, 3) with signs (-1, 1, -1)
                    // gives the offset (-1, 2, -3).
                    yield return centre + (half * new Vector3(x, y, z));
                }
            }
        }
    }

    /// <summary>
    /// Covers the root and its descendants at every depth; OfType drops the nulls of nodes without
    /// a mesh.
    /// </summary>
    private static List<MeshLook> Looks(GameObject root) =>
        [.. DrawOrder(root).Select(node => node.GetComponent<MeshLook>()).OfType<MeshLook>()];

    private static IEnumerable<GameObject> ChildrenOf(GameObject parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    /// <summary>
    /// Looks at direct children only, and throws when the name is missing or occurs twice.
    /// </summary>
    private static GameObject Child(GameObject parent, string name) => ChildrenOf(parent).Single(child => child.Name == name);

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static Vector2 Size(GameObject node) => node.GetComponent<UiRect>()!.Size;

    /// <summary>
    /// Takes the node's position as the centre of its box: centre (100, 50) and size (40, 20) give
    /// (80, 40) to (120, 60). The node must carry a UiRect.
    /// </summary>
    private static (Vector2 Low, Vector2 High) Rect(GameObject node) => (Flat(node.Position) - (Size(node) / 2f), Flat(node.Position) + (Size(node) / 2f));

    /// <summary>A node, then its children in order: the order in which the interface draws them, later on top.</summary>
    private static List<GameObject> DrawOrder(GameObject root)
    {
        var order = new List<GameObject> { root };
        foreach (var child in root.Children)
        {
            order.AddRange(DrawOrder(child));
        }

        return order;
    }

    /// <summary>
    /// DrawOrder lists the node itself first, hence the one taken off.
    /// </summary>
    private static int Descendants(GameObject node) => DrawOrder(node).Count - 1;
}
