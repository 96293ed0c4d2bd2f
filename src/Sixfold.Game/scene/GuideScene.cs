using System.Globalization;
using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// What tells the player what to do next: the deal button's look without fills, the notice of a
/// board that no stroke helps, the panel of the two ways on, the hint's arrow, the restart question
/// and the short notices. Built after the screens, so that each shows over the board and the market.
/// </summary>
internal static class GuideScene
{
    private static readonly Color NoticeColor = Color.FromBytes(44, 52, 80, 235);
    private static readonly Color QuestionColor = Color.FromBytes(120, 52, 40, 240);
    private static readonly Color EmptyDeal = Color.FromBytes(84, 92, 118);
    private static readonly Color SecondaryButton = Color.FromBytes(72, 82, 114);
    private static readonly Color Gold = Color.FromBytes(255, 200, 40);

    /// <summary>Between the board's lowest row and the slots, where it covers no piece.</summary>
    private static readonly Vector2 DealNoticeAt = new(540f, 470f);

    private static readonly Vector2 OutPanelAt = new(540f, 415f);
    /// <summary>Under the top bar, by the restart button it asks about.</summary>
    private static readonly Vector2 QuestionAt = new(540f, 1690f);
    /// <summary>At the foot of the screen, under the deal button, where the notices about it belong.</summary>
    private static readonly Vector2 ToastAt = new(540f, 40f);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        BuildDealLook(context);
        BuildStuckWatch(context);
        BuildHint(context);
        BuildRestartQuestion(context);
        BuildToast(context);
        new GameObject("PieceBump").AddComponent<PieceBump>();
    }

    private static void BuildDealLook(SceneContext context)
    {
        var look = new GameObject("DealButtonLook").AddComponent<DealButtonLook>();
        var button = context.SlotSystem._slotTimeButton.GameObject;
        look._icon = button.GetChild(0);
        look._label = button.GetChild(1).GetComponent<Engine.Ui.Text>()!;
        look._backdrop = button.GetComponent<Engine.Ui.Image>()!;
        look._readyColor = look._backdrop.Color;
        look._emptyColor = EmptyDeal;
    }

    private static void BuildStuckWatch(SceneContext context)
    {
        var canvas = context.Canvas;
        var watch = new GameObject("StuckWatch").AddComponent<StuckWatch>();
        var notice = UiFactory.Panel(canvas, "DealNotice", DealNoticeAt, new Vector2(760f, 76f), NoticeColor, blocksTouches: false);
        UiFactory.Label(notice, "Label", DealNoticeAt, new Vector2(740f, 70f), StuckWatch.DealNotice, 40f, UiFactory.Ink);
        watch._dealNotice = context.LayOut(notice, LayoutRegion.Column);

        // Over the slot tray, which has nothing to show without fills, and off the board, so that
        // a stroke meant for a piece never lands on a purchase.
        var panel = UiFactory.Panel(canvas, "OutPanel", OutPanelAt, new Vector2(1040f, 270f), UiFactory.PanelColor.WithAlpha(1f));
        var titleY = OutPanelAt.Y + 85f;
        var buttonsY = OutPanelAt.Y - 40f;
        UiFactory.Label(panel, "Title", new Vector2(540f, titleY), new Vector2(1000f, 70f), "No stroke makes a line, no fills left", 44f, UiFactory.AccentColor).Bold = true;
        var price = context.Values.Market.slotFillPrice.ToString(CultureInfo.InvariantCulture);
        var buy = UiFactory.Button(panel, "BuyFillsButton", new Vector2(290f, buttonsY), new Vector2(480f, 130f), Sprites.Rounded.Name, UiFactory.AccentColor, FillsOffer.Title(context.Values.Market.slotFillCount), 42f);
        buy.GameObject.GetChild(0).Position = new Vector3(245f, buttonsY, 0f);
        UiFactory.Image(buy.GameObject, "Coin", new Vector2(440f, buttonsY), new Vector2(44f, 44f), Sprites.Coin.Name, Gold);
        UiFactory.Label(buy.GameObject, "Price", new Vector2(493f, buttonsY), new Vector2(70f, 60f), price, 38f, UiFactory.Ink).Bold = true;
        watch._buyFillsButton = buy;
        watch._outRestartButton = UiFactory.Button(panel, "RestartLevelButton", new Vector2(790f, buttonsY), new Vector2(480f, 130f), Sprites.Rounded.Name, SecondaryButton, "Restart the level", 42f);
        watch._outPanel = context.LayOut(panel, LayoutRegion.Column);
    }

    private static void BuildHint(SceneContext context)
    {
        var hint = new GameObject("HintDisplay").AddComponent<HintDisplay>();
        hint._idleSeconds = context.Values.Screens.hintIdleSeconds;
        hint._arrow = UiFactory.Image(context.Canvas, "HintArrow", Vector2.Zero, new Vector2(110f, 110f), Sprites.ArrowRight.Name, UiFactory.AccentColor);
    }

    private static void BuildRestartQuestion(SceneContext context)
    {
        var panel = UiFactory.Panel(context.Canvas, "RestartQuestion", QuestionAt, new Vector2(1040f, 130f), QuestionColor, blocksTouches: false);
        UiFactory.Label(panel, "Question", QuestionAt + new Vector2(0f, 24f), new Vector2(1000f, 60f), "Restart this level? Tap restart again", 44f, UiFactory.Ink).Bold = true;
        UiFactory.Label(panel, "Keys", QuestionAt - new Vector2(0f, 34f), new Vector2(1000f, 44f), "(or Enter); a tap elsewhere or Esc plays on", 32f, UiFactory.Ink);
        context.Buttons._restartQuestion = context.LayOut(panel, LayoutRegion.Column);
        panel.SetActive(false);
    }

    private static void BuildToast(SceneContext context)
    {
        var toast = new GameObject("Toast").AddComponent<Toast>();
        toast._panel = context.LayOut(UiFactory.Panel(context.Canvas, "ToastPanel", ToastAt, new Vector2(1040f, 76f), NoticeColor, blocksTouches: false), LayoutRegion.Column);
        toast._label = UiFactory.Label(toast._panel, "Line", ToastAt, new Vector2(1020f, 70f), string.Empty, 34f, UiFactory.Ink);
    }
}
