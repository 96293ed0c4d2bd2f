using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Scene;

/// <summary>
/// The scene content of the screens: the top bar, the start and settings panels, and the panels that
/// cover the whole game (loading, win with its reward bar, fail), which are built last so that they
/// draw over every other part.
/// </summary>
internal static class ScreenScene
{
    private static readonly Vector2 ScreenCenter = new(540f, 960f);
    private static readonly Vector2 ScreenSize = new(1080f, 1920f);

    // Below the top bar, so that money and level stay in sight on the start and win screens.
    private static readonly Vector2 BelowBarCenter = new(540f, 880f);
    private static readonly Vector2 BelowBarSize = new(1080f, 1760f);

    /// <summary>The camera's background: opaque screens of it hide the game whole, also the stars at rest by the money while the top bar is hidden.</summary>
    internal static readonly Color Backdrop = Color.FromBytes(22, 26, 40);
    private static readonly Color Dim = Color.FromBytes(10, 12, 22, 215);

    // Lighter, so that the coins and stars of the won level stay in sight around the card.
    private static readonly Color WinDim = Color.FromBytes(10, 12, 22, 140);
    internal static readonly Color Muted = Color.FromBytes(176, 184, 206);
    private static readonly Color Track = Color.FromBytes(52, 60, 88);
    internal static readonly Color SecondaryButton = Color.FromBytes(72, 82, 114);
    private static readonly Color CardColor = UiFactory.PanelColor.WithAlpha(1f);
    internal static readonly Color CoinColor = Color.FromBytes(255, 196, 46);
    private static readonly Color SwitchOnColor = Color.FromBytes(52, 186, 96);
    private static readonly Color SwitchOffColor = Color.FromBytes(214, 64, 64);

    // The reward bar's bands, outer to middle: 1×, 2×, 3×.
    internal static readonly Color[] BandColors = [Color.FromBytes(78, 98, 140), Color.FromBytes(46, 158, 140), Color.FromBytes(236, 162, 40)];
    internal static readonly int[] BandFactors = [1, 2, 3, 2, 1];

    // Just below the top bar, where it covers no button and the contract's counts stay in sight.
    private static readonly Vector2 NoticeCenter = new(540f, 1704f);
    private static readonly Vector2 NoticeSize = new(1060f, 104f);
    private static readonly Color NoticeColor = Color.FromBytes(120, 52, 40, 240);
    private const int NoticeLines = 2;

    private const float BarLeft = 90f;
    private const float BarRight = 990f;
    private const float BarY = 1060f;
    private const float BarTrackHeight = 120f;
    private static readonly Vector2 PointerSize = new(60f, 52f);
    private static readonly Color MarkerLine = Color.FromBytes(12, 14, 24);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var buttons = context.Buttons;
        var values = context.Values.Screens;
        buttons.finishWaitTime = values.finishWaitTime;
        buttons._loadingLerpSpeed = values._loadingLerpSpeed;
        buttons._startSceneCount = values._startSceneCount;
        buttons._green = Sprites.SwitchOn;
        buttons._red = Sprites.SwitchOff;
        buttons._greenColor = SwitchOnColor;
        buttons._redColor = SwitchOffColor;

        BuildTopBar(context.Canvas, buttons);
        BuildStartPanel(context.Canvas, buttons);
        BuildSettingsPanel(context.Canvas, buttons);
        SpanTopBar(context, buttons._globalPanel);
        context.SpanScreen(buttons.startPanel);
        context.SpanScreen(buttons._settingGame);
    }

    public static void BuildOverlays(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        BuildWinPanel(context.Canvas, context.Buttons, context.BarSystem);
        BuildFailPanel(context.Canvas, context.Buttons);
        BuildLoadingPanel(context.Canvas, context.Buttons);
        context.LayOut(BuildNoticeBanner(context.Canvas), LayoutRegion.Column);
        context.SpanScreen(context.Buttons.winPanel);
        context.SpanScreen(context.Buttons.failPanel);
        context.SpanScreen(context.Buttons._loadingPanel);
    }

    /// <summary>Built after every screen, so that a notice about saved progress shows over each of them.</summary>
    private static GameObject BuildNoticeBanner(GameObject canvas)
    {
        var holder = new GameObject("NoticeBanner", canvas);
        var banner = holder.AddComponent<NoticeBanner>();
        var panel = UiFactory.Button(holder, "NoticePanel", NoticeCenter, NoticeSize, Sprites.Rounded.Name, NoticeColor);
        banner._panel = panel.GameObject;
        banner._dismissButton = panel;
        const float lineHeight = 46f;
        for (var i = 0; i < NoticeLines; i++)
        {
            var y = NoticeCenter.Y + (((NoticeLines - 1) / 2f) - i) * lineHeight;
            banner._lines.Add(UiFactory.Label(panel.GameObject, "NoticeLine" + i, new Vector2(NoticeCenter.X, y), new Vector2(NoticeSize.X - 60f, lineHeight), string.Empty, 36f, UiFactory.Ink));
        }

        return panel.GameObject;
    }

    /// <summary>On the wide screen the bar runs across the whole top, and what stands on it stays in the column.</summary>
    private static void SpanTopBar(SceneContext context, GameObject bar)
    {
        context.SpanScreen(bar);
        foreach (var item in bar.Children)
        {
            context.LayOut(item, LayoutRegion.Column, inside: LayoutRegion.Screen);
        }
    }

    private static void BuildTopBar(GameObject canvas, Buttons buttons)
    {
        // Opaque, like the coin on it: the stars that paid stay behind the coin.
        var bar = UiFactory.Panel(canvas, "GlobalPanel", Layout.TopBarCenter, Layout.TopBarSize, CardColor);
        buttons._globalPanel = bar;

        UiFactory.Image(bar, "MoneyIcon", Layout.MoneyIcon, Layout.MoneyIconSize, Sprites.Coin.Name, CoinColor);
        buttons.moneyText = UiFactory.Label(bar, "MoneyText", Layout.MoneyLabel, new Vector2(240f, 100f), "0", 56f, UiFactory.Ink, TextAlignment.Left);
        buttons.moneyText.Bold = true;

        UiFactory.Label(bar, "LevelCaption", new Vector2(Layout.LevelLabel.X, Layout.LevelLabel.Y + 40f), new Vector2(280f, 50f), "Level", 40f, Muted);
        buttons.levelText = UiFactory.Label(bar, "LevelText", new Vector2(Layout.LevelLabel.X, Layout.LevelLabel.Y - 26f), new Vector2(280f, 84f), "1", 64f, UiFactory.Ink);
        buttons.levelText.Bold = true;

        buttons._restartButton = UiFactory.Button(bar, "RestartButton", Layout.RestartButton, Layout.TopButtonSize, Sprites.Restart.Name, UiFactory.Ink);
        buttons._settingButton = UiFactory.Button(bar, "SettingButton", Layout.SettingsButton, Layout.TopButtonSize, Sprites.Gear.Name, UiFactory.Ink);
    }

    private static void BuildStartPanel(GameObject canvas, Buttons buttons)
    {
        var panel = UiFactory.Panel(canvas, "StartPanel", BelowBarCenter, BelowBarSize, Dim);
        Title(panel, "Title", new Vector2(540f, 1300f), "Sixfold", 150f);
        UiFactory.Label(panel, "Tagline", new Vector2(540f, 1140f), new Vector2(980f, 80f), "Line up three, fill the contract", 44f, Muted);
        buttons._startButton = UiFactory.Button(panel, "StartButton", new Vector2(540f, 760f), new Vector2(620f, 200f), Sprites.Rounded.Name, UiFactory.AccentColor, "Play", 88f);
        buttons.startPanel = panel;
        panel.SetActive(false);
    }

    private static void BuildSettingsPanel(GameObject canvas, Buttons buttons)
    {
        var panel = UiFactory.Panel(canvas, "SettingPanel", ScreenCenter, ScreenSize, Backdrop);
        var card = UiFactory.Panel(panel, "Card", new Vector2(540f, 990f), new Vector2(860f, 960f), CardColor, blocksTouches: false);
        Title(card, "Title", new Vector2(540f, 1380f), "Settings", 72f);
        buttons._soundButton = SwitchRow(card, "Sound", "Sound", string.Empty, Sprites.Speaker, 1200f, out buttons._soundIcon);
        buttons._vibrationButton = SwitchRow(card, "Vibration", "Screen nudge", "and gamepad rumble", Sprites.Vibrate, 1020f, out _);
        buttons._hintButton = SwitchRow(card, "Hint", "Hints", "a stroke, when idle", Sprites.Star, 840f, out _);
        buttons._settingBackButton = UiFactory.Button(card, "BackButton", new Vector2(540f, 630f), new Vector2(420f, 140f), Sprites.Rounded.Name, SecondaryButton, "Back", 60f);
        buttons._settingGame = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// An icon, a caption with what the switch does in small letters below it (when there is more to
    /// say than the caption), and the switch that shows on or off by its sprite.
    /// </summary>
    private static Button SwitchRow(GameObject parent, string name, string caption, string detail, Sprite icon, float y, out Image iconImage)
    {
        iconImage = UiFactory.Image(parent, name + "Icon", new Vector2(220f, y), new Vector2(90f, 90f), icon.Name, UiFactory.Ink);
        var captionY = detail.Length > 0 ? y + 20f : y;
        UiFactory.Label(parent, name + "Caption", new Vector2(450f, captionY), new Vector2(320f, 80f), caption, 52f, UiFactory.Ink, TextAlignment.Left);
        if (detail.Length > 0)
        {
            UiFactory.Label(parent, name + "Detail", new Vector2(450f, y - 34f), new Vector2(320f, 40f), detail, 30f, Muted, TextAlignment.Left);
        }

        return UiFactory.Button(parent, name + "Switch", new Vector2(760f, y), new Vector2(220f, 110f), Sprites.SwitchOn.Name, SwitchOnColor);
    }

    private static void BuildWinPanel(GameObject canvas, Buttons buttons, BarSystem bar)
    {
        var panel = UiFactory.Panel(canvas, "WinPanel", BelowBarCenter, BelowBarSize, WinDim);
        var card = UiFactory.Panel(panel, "Card", new Vector2(540f, 1000f), new Vector2(980f, 1180f), CardColor, blocksTouches: false);
        Title(card, "Title", new Vector2(540f, 1470f), "Level complete!", 84f);
        UiFactory.Label(card, "RewardCaption", new Vector2(540f, 1360f), new Vector2(400f, 60f), "Reward", 44f, Muted);
        UiFactory.Image(card, "RewardIcon", new Vector2(450f, 1270f), new Vector2(80f, 80f), Sprites.Coin.Name, CoinColor);
        buttons.finishGameMoneyText = UiFactory.Label(card, "RewardText", new Vector2(610f, 1270f), new Vector2(220f, 100f), "0", 64f, UiFactory.Ink, TextAlignment.Left);
        buttons.finishGameMoneyText.Bold = true;

        buttons.barPanel = BuildRewardBar(card, bar);

        var prize = UiFactory.Button(card, "WinPrizeButton", new Vector2(540f, 850f), new Vector2(660f, 170f), Sprites.Rounded.Name, UiFactory.AccentColor);
        UiFactory.Image(prize.GameObject, "Icon", new Vector2(290f, 850f), new Vector2(84f, 84f), Sprites.Star.Name, UiFactory.Ink);
        var prizeLabel = UiFactory.Label(prize.GameObject, "Label", new Vector2(570f, 850f), new Vector2(500f, 170f), BarFactorLabel.CaptionFor(1), 64f, UiFactory.Ink);
        prizeLabel.Bold = true;
        panel.AddComponent<BarFactorLabel>()._label = prizeLabel;
        buttons._winPrizeButton = prize;
        buttons._winPrizeLabel = prizeLabel;

        buttons._winEmptyButton = UiFactory.Button(card, "WinEmptyButton", new Vector2(540f, 650f), new Vector2(460f, 120f), Sprites.Rounded.Name, SecondaryButton, "No, thanks", 52f);
        buttons.winPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The five bands, the marker that sweeps over them between its two end points, and what each
    /// band pays. The marker is a thin line with a pointer above and below the bar, and the labels
    /// are drawn over it, so the band it stands on stays readable.
    /// </summary>
    private static GameObject BuildRewardBar(GameObject parent, BarSystem bar)
    {
        var barPanel = UiFactory.Node(parent, "BarPanel", new Vector2(540f, BarY), new Vector2(BarRight - BarLeft, 200f));
        UiFactory.Label(barPanel, "Hint", new Vector2(540f, BarY + 140f), new Vector2(960f, 56f), "Stop on 3× for the best prize", 40f, Muted);
        UiFactory.Image(barPanel, "Track", new Vector2(540f, BarY), new Vector2(BarRight - BarLeft + 20f, BarTrackHeight), Sprites.Rounded.Name, Track);
        var bandWidth = (BarRight - BarLeft) / BandFactors.Length;
        for (var i = 0; i < BandFactors.Length; i++)
        {
            UiFactory.Image(barPanel, "Band" + i, BandCenter(i, bandWidth), new Vector2(bandWidth - 6f, 100f), Sprites.Rounded.Name, BandColors[BandFactors[i] - 1]);
        }

        bar.startPos = new GameObject("StartPos", barPanel) { Position = new Vector3(BarLeft, BarY, 0f) };
        bar.finishPos = new GameObject("FinishPos", barPanel) { Position = new Vector3(BarRight, BarY, 0f) };
        bar._barImage = UiFactory.Image(barPanel, "Marker", new Vector2(BarLeft, BarY), new Vector2(10f, BarTrackHeight), Sprites.Marker.Name, MarkerLine);
        var marker = bar._barImage.GameObject;
        var pointerDrop = (BarTrackHeight / 2f) + 4f + (PointerSize.Y / 2f);
        UiFactory.Image(marker, "PointerAbove", new Vector2(BarLeft, BarY + pointerDrop), PointerSize, Sprites.ArrowDown.Name, Color.White);
        UiFactory.Image(marker, "PointerBelow", new Vector2(BarLeft, BarY - pointerDrop), PointerSize, Sprites.ArrowUp.Name, Color.White);

        for (var i = 0; i < BandFactors.Length; i++)
        {
            var label = UiFactory.Label(barPanel, "Factor" + i, BandCenter(i, bandWidth), new Vector2(bandWidth, 100f), BandFactors[i] + "×", 48f, UiFactory.Ink);
            label.Bold = true;
        }

        return barPanel;
    }

    private static Vector2 BandCenter(int band, float bandWidth) => new(BarLeft + (bandWidth * (band + 0.5f)), BarY);

    private static void BuildFailPanel(GameObject canvas, Buttons buttons)
    {
        var panel = UiFactory.Panel(canvas, "FailPanel", BelowBarCenter, BelowBarSize, Dim);
        var card = UiFactory.Panel(panel, "Card", new Vector2(540f, 1000f), new Vector2(860f, 640f), CardColor, blocksTouches: false);
        Title(card, "Title", new Vector2(540f, 1190f), "Level failed", 84f);
        buttons._failButton = UiFactory.Button(card, "FailButton", new Vector2(540f, 900f), new Vector2(560f, 170f), Sprites.Rounded.Name, UiFactory.AccentColor, "Continue", 64f);
        buttons.failPanel = panel;
        panel.SetActive(false);
    }

    private static void BuildLoadingPanel(GameObject canvas, Buttons buttons)
    {
        var panel = UiFactory.Panel(canvas, "LoadingPanel", ScreenCenter, ScreenSize, Backdrop);
        Title(panel, "Title", new Vector2(540f, 1150f), "Sixfold", 160f);
        var barCenter = new Vector2(540f, 820f);
        var barSize = new Vector2(720f, 56f);
        UiFactory.Image(panel, "LoadingTrack", barCenter, barSize, Sprites.Rounded.Name, Track);
        var fill = UiFactory.Image(panel, "LoadingBar", barCenter, barSize, Sprites.Rounded.Name, UiFactory.AccentColor);
        fill.FillHorizontal = true;
        fill.FillAmount = 0f;
        buttons._loadingLerpBar = fill;
        UiFactory.Label(panel, "LoadingCaption", new Vector2(540f, 730f), new Vector2(400f, 70f), "Loading", 48f, Muted);
        buttons._loadingPanel = panel;

        // The loading sequence shows it on the first load of a run; later loads go straight to play.
        panel.SetActive(false);
    }

    private static void Title(GameObject parent, string name, Vector2 center, string text, float fontSize)
    {
        var title = UiFactory.Label(parent, name, center, new Vector2(1000f, fontSize * 1.4f), text, fontSize, UiFactory.AccentColor);
        title.Bold = true;
    }
}
