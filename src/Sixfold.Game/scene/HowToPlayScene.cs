using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// The how-to-play page: the pieces, then one row per rule with a small picture of it on the left,
/// drawn with the looks the game itself uses (piece icons, the count box, the Deal button, the cart,
/// the reward bar's bands).
/// </summary>
internal static class HowToPlayScene
{
    private const float FirstRuleY = 1460f;
    private const float RuleSpacing = 168f;
    private const float PictureX = 150f;
    private const float Icon = 70f;
    private const float FactorFontSize = 30f;

    // The longest rule line fits at this size without shrinking; the box reaches from just right of the pictures to the page's edge.
    private const float TextFontSize = 36f;
    private static readonly Vector2 TextCenter = new(675f, 0f);
    private static readonly Vector2 TextSize = new(770f, 150f);

    /// <summary>The rules a player needs, each with the picture that goes with it.</summary>
    private static readonly (string Text, Action<GameObject, float> Picture)[] Rules =
    [
        ("Stroke a piece to swap it with its\nneighbour, or into a free cell.\nA stroke that makes no line is taken back.", Stroke),
        ("Three or more alike in a row or a\ncolumn clear. New pieces then land\nin random empty cells.", LineOfThree),
        ("Five alike in a cross clear too.", CrossOfFive),
        ("The contract by the board: clear\nthe pieces it shows to win the level.\nOnly contract pieces count and pay.", Contract),
        ("Deal: three new pieces that place\nthemselves where they make a line.\nFills are limited; the market sells more.", Deal),
        ("The market sells fills and upgrades.\nNew kinds of piece come with the next\ndeal; larger contracts with a new level.", Market),
        ("A won level pays through the bar:\nstop it on 3× for the best prize,\nor decline it for the plain reward.", RewardBar),
    ];

    public static InfoPage Build(GameObject canvas)
    {
        var info = PageScene.Page(canvas, PageScene.HowToPlay, "How to play");
        var page = info._page;
        const float PiecesY = 1700f;
        const float PieceSpacing = 140f;
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            var x = 540f + ((type - ((PieceLooks.Count - 1) / 2f)) * PieceSpacing);
            PieceIcon(page, "Piece" + type, new Vector2(x, PiecesY), 96f, type);
        }

        UiFactory.Label(page, "PiecesText", new Vector2(540f, PiecesY - 95f), new Vector2(1000f, 60f), "Every kind of piece has its own shape and colour.", TextFontSize, UiFactory.Ink);

        for (var i = 0; i < Rules.Length; i++)
        {
            var y = FirstRuleY - (i * RuleSpacing);
            var row = UiFactory.Node(page, "Rule" + i, new Vector2(540f, y), new Vector2(1080f, RuleSpacing));
            Rules[i].Picture(row, y);
            UiFactory.Label(row, "Text", TextCenter with { Y = y }, TextSize, Rules[i].Text, TextFontSize, UiFactory.Ink, TextAlignment.Left);
        }

        return info;
    }

    private static void PieceIcon(GameObject parent, string name, Vector2 center, float size, int type) =>
        UiFactory.Image(parent, name, center, new Vector2(size), PieceIcons.Of(type).Name, PieceLooks.ColorOf(type));

    /// <summary>A piece, the way it goes, and the neighbour it swaps with.</summary>
    private static void Stroke(GameObject row, float y)
    {
        PieceIcon(row, "From", new Vector2(PictureX - 80f, y), Icon, 0);
        UiFactory.Image(row, "Way", new Vector2(PictureX, y), new Vector2(44f), Sprites.Play.Name, UiFactory.AccentColor);
        PieceIcon(row, "To", new Vector2(PictureX + 80f, y), Icon, 1);
    }

    private static void LineOfThree(GameObject row, float y)
    {
        for (var i = -1; i <= 1; i++)
        {
            PieceIcon(row, "Piece" + (i + 1), new Vector2(PictureX + (i * 80f), y), Icon, 2);
        }
    }

    private static void CrossOfFive(GameObject row, float y)
    {
        const float Step = 52f;
        PieceIcon(row, "Middle", new Vector2(PictureX, y), 48f, 3);
        for (var i = 0; i < 4; i++)
        {
            var along = new Vector2(i switch { 0 => -1f, 1 => 1f, _ => 0f }, i switch { 2 => -1f, 3 => 1f, _ => 0f });
            PieceIcon(row, "Arm" + i, new Vector2(PictureX, y) + (along * Step), 48f, 3);
        }
    }

    /// <summary>A contract line as play shows it: the piece and the count still to clear.</summary>
    private static void Contract(GameObject row, float y)
    {
        PieceIcon(row, "Piece", new Vector2(PictureX, y + 32f), 64f, 4);
        var box = UiFactory.Image(row, "CountBox", new Vector2(PictureX, y - 40f), new Vector2(110f, 52f), Sprites.Rounded.Name, UiFactory.PanelColor.WithAlpha(1f));
        var count = UiFactory.Label(box.GameObject, "Count", new Vector2(PictureX, y - 40f), new Vector2(110f, 52f), "12", 38f, UiFactory.Ink);
        count.Bold = true;
    }

    private static void Deal(GameObject row, float y)
    {
        UiFactory.Image(row, "Button", new Vector2(PictureX, y), new Vector2(200f, 84f), Sprites.Rounded.Name, UiFactory.AccentColor);
        UiFactory.Image(row, "Pieces", new Vector2(PictureX, y), new Vector2(130f, 44f), Sprites.Deal.Name, UiFactory.Ink);
    }

    private static void Market(GameObject row, float y)
    {
        UiFactory.Image(row, "Button", new Vector2(PictureX, y), new Vector2(100f, 100f), Sprites.Rounded.Name, MarketScene.RowColor);
        UiFactory.Image(row, "Cart", new Vector2(PictureX, y), new Vector2(70f, 70f), Sprites.Cart.Name, UiFactory.AccentColor);
    }

    /// <summary>The reward bar's five bands with what each pays.</summary>
    private static void RewardBar(GameObject row, float y)
    {
        const float Band = 46f;
        var factors = ScreenScene.BandFactors;
        for (var i = 0; i < factors.Length; i++)
        {
            var center = new Vector2(PictureX + ((i - ((factors.Length - 1) / 2f)) * Band), y);
            UiFactory.Image(row, "Band" + i, center, new Vector2(Band - 4f, 64f), Sprites.Rounded.Name, ScreenScene.BandColors[factors[i] - 1]);
            UiFactory.Label(row, "Factor" + i, center, new Vector2(Band, 64f), factors[i] + "×", FactorFontSize, UiFactory.Ink).Bold = true;
        }
    }
}
