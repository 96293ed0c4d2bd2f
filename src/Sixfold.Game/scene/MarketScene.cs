using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// The market: its button beside the slot button, and the panel that slides up over the board with
/// one row per purchase (what it does, its level, its price on the buy button).
/// </summary>
internal static class MarketScene
{
    private const float RowSpacing = 200f;
    private const float RowHeight = 186f;

    /// <summary>From the panel's top edge down to the middle of the title and of the first row.</summary>
    private const float TitleDrop = 60f;
    private const float FirstRowDrop = 205f;

    internal static readonly Color RowColor = Color.FromBytes(44, 52, 80);

    // Opaque, so that the board does not show through the rows.
    private static readonly Color PanelColor = UiFactory.PanelColor.WithAlpha(1f);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);
    private static readonly Color DimInk = Color.FromBytes(190, 196, 214);
    private static readonly Vector2 ArrowSize = new(56f, 56f);

    private const float EffectFontSize = 32f;

    /// <summary>Each upgrade's name and, honestly, what it does to the game, short enough to stay at full size in its row; the fills' row follows.</summary>
    private static readonly (string Title, string Effect)[] UpgradeRows =
    [
        ("More piece types", "Next deals bring one more kind of piece."),
        ("Bigger contracts", "Next level: more of each piece, more pay."),
        ("More contract lines", "Next level: contracts ask one more type."),
    ];

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var values = context.Values.Market;
        var market = context.MarketSystem;
        market._panelLerpMinDistance = values._panelLerpMinDistance;
        market._panelLerpFactor = values._panelLerpFactor;
        market._slotFillPrice = values.slotFillPrice;
        market._slotFillCount = values.slotFillCount;

        // The whole market hides until a level is played and again when it ends.
        var root = UiFactory.Node(context.Canvas, "Market", Layout.MarketOpen, Vector2.Zero);
        root.SetActive(false);
        market._marketScrollPanel = root;
        market._marketOpenPos = context.LayOut(new GameObject("MarketOpenPos", root) { Position = new Vector3(Layout.MarketOpen, 0f) }, LayoutRegion.Board);
        market._marketClosePos = context.LayOut(new GameObject("MarketClosePos", root) { Position = new Vector3(Layout.MarketClosed, 0f) }, LayoutRegion.Board);

        // The panel's parts are laid out where the panel stands open, then the panel is moved to its closed place.
        var panel = UiFactory.Panel(root, "MarketPanel", Layout.MarketOpen, Layout.MarketSize, PanelColor);
        market.marketPanel = panel;
        var top = Layout.MarketOpen.Y + (Layout.MarketSize.Y / 2f);
        UiFactory.Label(panel, "Title", new Vector2(540f, top - TitleDrop), new Vector2(900f, 90f), "Market", 64f, UiFactory.AccentColor).Bold = true;
        (string Title, string Effect)[] rows = [.. UpgradeRows, (FillsOffer.Title(values.slotFillCount), FillsOffer.Effect(values.slotFillCount))];
        for (var row = 0; row < rows.Length; row++)
        {
            BuildRow(panel, market.marketMainField, row, rows[row], top - FirstRowDrop - (row * RowSpacing));
        }

        var bottom = Layout.MarketOpen.Y - (Layout.MarketSize.Y / 2f);
        market._marketMessage = UiFactory.Label(panel, "Message", new Vector2(540f, bottom + 50f), new Vector2(900f, 60f), string.Empty, 40f, UiFactory.AccentColor);
        panel.Position = new Vector3(Layout.MarketClosed, 0f);
        context.Resize(panel, LayoutRegion.Board, WideLayout.MarketSize);

        // Built after the panel so that it is drawn over it and catches touches first where they meet.
        market._marketButton = UiFactory.Button(root, "MarketButton", Layout.MarketButton, Layout.MarketButtonSize, Sprites.Rounded.Name, RowColor);
        UiFactory.Image(market._marketButton.GameObject, "Cart", Layout.MarketButton, Layout.MarketButtonSize * 0.7f, Sprites.Cart.Name, UiFactory.AccentColor);
        var arrowAt = Layout.MarketButton + new Vector2(0f, (Layout.MarketButtonSize.Y / 2f) + 30f);
        market._upImage = UiFactory.Image(root, "ArrowUp", arrowAt, ArrowSize, Sprites.ArrowUp.Name, UiFactory.Ink).GameObject;
        market._downImage = UiFactory.Image(root, "ArrowDown", arrowAt, ArrowSize, Sprites.ArrowDown.Name, UiFactory.Ink).GameObject;
        market._downImage.SetActive(false);
        context.LayOut(market._marketButton.GameObject, LayoutRegion.Column);
        context.LayOut(market._upImage, LayoutRegion.Column);
        context.LayOut(market._downImage, LayoutRegion.Column);
    }

    private static void BuildRow(GameObject panel, MarketSystem.MarketMainField field, int row, (string Title, string Effect) text, float y)
    {
        var (title, effect) = text;
        var backdrop = UiFactory.Panel(panel, "Row" + row, new Vector2(540f, y), new Vector2(940f, RowHeight), RowColor, blocksTouches: false);
        UiFactory.Label(backdrop, "Name", new Vector2(430f, y + 56f), new Vector2(680f, 60f), title, 46f, UiFactory.Ink, TextAlignment.Left).Bold = true;
        UiFactory.Label(backdrop, "Effect", new Vector2(430f, y + 2f), new Vector2(680f, 50f), effect, EffectFontSize, DimInk, TextAlignment.Left);
        field.MarketMainFieldLevel.Add(UiFactory.Label(backdrop, "Level", new Vector2(430f, y - 56f), new Vector2(680f, 50f), string.Empty, 34f, UiFactory.AccentColor, TextAlignment.Left));

        var buy = UiFactory.Button(backdrop, "Buy", new Vector2(880f, y), new Vector2(220f, 150f), Sprites.Rounded.Name, RowColor);
        field.PlayerImageButton.Add(buy);
        UiFactory.Image(buy.GameObject, "Coin", new Vector2(810f, y), new Vector2(54f, 54f), Sprites.Coin.Name, Gold);
        var price = UiFactory.Label(buy.GameObject, "Price", new Vector2(905f, y), new Vector2(140f, 70f), string.Empty, 44f, UiFactory.Ink);
        price.Bold = true;
        field.MarketMainFieldPrice.Add(price);
    }
}
