/*
 * Builds the statistics page once, as fixed labels whose numbers start at "0", and hands each
 * number label to the StatisticsPage component on the page's object. Build lays the content out
 * from top to bottom at fixed heights, under the page node that PageScene.Page creates, while Row,
 * Heading and Count make the repeated labels. The two lists of counts are filled in index order,
 * so a label's place in its list is the piece type or prize kind it stands for.
 */
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// The statistics page: the totals as captioned rows, the pieces cleared under each piece's picture,
/// and the prizes under their bands. The counter of the time played comes with it.
/// </summary>
internal static class StatisticsScene
{
    private const float RowSpacing = 110f;
    private const float FontSize = 50f;
    private static readonly Vector2 CaptionSize = new(600f, 90f);
    private static readonly Vector2 ValueSize = new(340f, 90f);

    public static InfoPage Build(GameObject canvas)
    {
        // Given no parent, so the counter stands outside the canvas and the page's own tree.
        new GameObject("PlayTime").AddComponent<PlayTimeCounter>();
        var info = PageScene.Page(canvas, PageScene.Statistics, "Statistics");
        var stats = info.GameObject.AddComponent<StatisticsPage>();
        var page = info._page;

        const float TopRowY = 1660f;
        stats._levelsWon = Row(page, "Levels won", TopRowY);
        stats._timePlayed = Row(page, "Time played", TopRowY - RowSpacing);
        stats._fillsUsed = Row(page, "Fills used", TopRowY - (2f * RowSpacing));
        stats._fillsBought = Row(page, "Fills bought", TopRowY - (3f * RowSpacing));

        const float ClearedY = 1100f;
        Heading(page, "Pieces cleared", ClearedY + 120f);
        const float PieceSpacing = 140f;
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            // Centres the row on x = 540 for any count: five looks would run from 260 to 820.
            // Dividing by 2f keeps the half step that an even count needs.
            var x = 540f + ((type - ((PieceLooks.Count - 1) / 2f)) * PieceSpacing);
            UiFactory.Image(page, "Piece" + type, new Vector2(x, ClearedY), new Vector2(90f), PieceIcons.Of(type).Name, PieceLooks.ColorOf(type));
            stats._cleared.Add(Count(page, "Cleared" + type, new Vector2(x, ClearedY - 90f), PieceSpacing));
        }

        const float PrizesY = 760f;
        Heading(page, "Prizes", PrizesY + 120f);
        const float PrizeSpacing = 230f;
        // Runs in kind order though the columns are placed in another, so that _prizes stays
        // indexed by kind. Kind 0 takes the last place, and kind 1 the first.
        for (var kind = 0; kind < GameStatistics.PrizeKinds; kind++)
        {
            // Declined last, after the multipliers in their order.
            var place = (kind + GameStatistics.PrizeKinds - 1) % GameStatistics.PrizeKinds;
            var x = 540f + ((place - ((GameStatistics.PrizeKinds - 1) / 2f)) * PrizeSpacing);
            var declined = kind == GameStatistics.Declined;
            // BandColors starts at factor 1, hence the minus one; it holds three colours, so a
            // kind above 3 would need another there.
            var color = declined ? ScreenScene.SecondaryButton : ScreenScene.BandColors[kind - 1];
            var band = UiFactory.Image(page, "Prize" + kind, new Vector2(x, PrizesY), new Vector2(PrizeSpacing - 20f, 90f), Sprites.Rounded.Name, color);
            UiFactory.Label(band.GameObject, "Label", new Vector2(x, PrizesY), new Vector2(PrizeSpacing - 40f, 90f), declined ? "Declined" : kind + "×", 44f, UiFactory.Ink).Bold = true;
            stats._prizes.Add(Count(page, "Prizes" + kind, new Vector2(x, PrizesY - 95f), PrizeSpacing));
        }

        return info;
    }

    /// <summary>
    /// Returns only the value label, since the caption never changes. The value is right-aligned
    /// and ends at x = 990 in each row, so the numbers line up however long they grow.
    /// </summary>
    private static Text Row(GameObject page, string caption, float y)
    {
        UiFactory.Label(page, caption + "Caption", new Vector2(400f, y), CaptionSize, caption, FontSize, ScreenScene.Muted, TextAlignment.Left);
        var value = UiFactory.Label(page, caption + "Value", new Vector2(820f, y), ValueSize, "0", FontSize, UiFactory.Ink, TextAlignment.Right);
        value.Bold = true;
        return value;
    }

    private static void Heading(GameObject page, string text, float y) =>
        UiFactory.Label(page, text, new Vector2(540f, y), new Vector2(1000f, 80f), text, 56f, UiFactory.AccentColor).Bold = true;

    /// <summary>
    /// The width is the column spacing; taking 10 off keeps neighbouring counts apart.
    /// </summary>
    private static Text Count(GameObject page, string name, Vector2 center, float width)
    {
        var count = UiFactory.Label(page, name, center, new Vector2(width - 10f, 70f), "0", 46f, UiFactory.Ink);
        count.Bold = true;
        return count;
    }
}
