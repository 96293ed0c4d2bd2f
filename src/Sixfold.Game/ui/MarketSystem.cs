using System.Collections;
using System.Globalization;
using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;
using Sixfold.Game.Presentation;

namespace Sixfold.Game.Ui;

/// <summary>
/// The upgrade market: a panel that slides open and closed, with four purchase buttons. Buttons 0 to
/// 2 buy the three upgrade levels (piece types, contract counts, contract lines); button 3 buys more
/// fills of the slot button for the level being played. A purchase needs the money and takes it; a
/// refused one changes nothing and says why.
/// </summary>
public sealed class MarketSystem : MonoSingleton<MarketSystem>
{
    // The upgrade buttons stand in the order of the upgrades, and the fills button after them.
    public const int PieceTypes = ItemData.ObjectTypeMember;
    public const int ContractCounts = ItemData.ObjectCountMember;
    public const int ContractLines = ItemData.TaskObjectMember;
    public const int SlotFills = ItemData.MemberCount;

    public const string NotEnoughMoney = "Not enough money";
    public const string AtHighestLevel = "Already at its highest level";
    public const string Upgraded = "Upgraded!";
    public const string FillsAdded = "More fills added";
    public const string Highest = "MAX";

    /// <summary>Buy buttons the player can use are green; the others are greyed.</summary>
    internal static readonly Color Affordable = Color.FromBytes(58, 166, 96);
    internal static readonly Color OutOfReach = Color.FromBytes(84, 92, 118);

    /// <summary>The market's labels and purchase buttons.</summary>
    public sealed class MarketMainField
    {
        public List<Text> MarketMainFieldLevel = [];
        public List<Text> MarketMainFieldPrice = [];
        public List<Button> PlayerImageButton = [];
    }

    public sealed class FieldBool
    {
        public List<bool> MarketFieldBuyed = [];
    }

    public MarketMainField marketMainField = new();
    internal Button _marketButton = null!;
    internal GameObject _marketOpenPos = null!;
    internal GameObject _marketClosePos = null!;
    internal GameObject _upImage = null!;
    internal GameObject _downImage = null!;
    public GameObject marketPanel = null!;
    internal GameObject _marketScrollPanel = null!;
    internal float _panelLerpMinDistance;
    internal int _panelLerpFactor;
    public bool isOpen;

    /// <summary>Where the market tells the player what a purchase did, or why it was refused.</summary>
    internal Text _marketMessage = null!;
    internal int _slotFillPrice;
    internal int _slotFillCount;

    private int shownMoney;
    private int shownFills;

    /// <summary>The way the latest slide goes: true while the market is open or on its way there.</summary>
    private bool headingOpen;

    /// <summary>Counts the slides: the newest one moves the panel, an earlier one ends at its next step.</summary>
    private int slideGeneration;

    /// <summary>The market is open or sliding open, so it would cover whatever opens over the board.</summary>
    public bool OpenOrOpening => headingOpen;

    public void MarketStart()
    {
        MarketOnOffPlacement();
        TextPlacement();
        MarketButtonPlacement();
    }

    public void GameStart()
    {
        _marketScrollPanel.SetActive(true);
        marketPanel.SetActive(true);
    }

    public void GameFinish()
    {
        _marketScrollPanel.SetActive(false);
        marketPanel.SetActive(false);
    }

    public void MarketPanelOff()
    {
        _downImage.SetActive(false);
        _upImage.SetActive(true);
        StartCoroutine(MarketPanelMove());
    }

    /// <summary>
    /// Slides the market shut from wherever it stands, also halfway up: an opening slide is stopped,
    /// or it would carry the panel back over the settings and take their taps.
    /// </summary>
    public void SlideShut()
    {
        _downImage.SetActive(false);
        _upImage.SetActive(true);
        StartCoroutine(Slide(closing: true, runsToArrival: true));
    }

    /// <summary>Buys more fills as the market's own button does, for a place outside the market that offers them.</summary>
    public void PressFillPurchase() => FieldBuy(SlotFills);

    protected override void Start() => MarketStart();

    private void MarketOnOffPlacement() => _marketButton.AddListener(MarketButton);

    private void TextPlacement()
    {
        _marketMessage.Value = string.Empty;
        RefreshLabels();
    }

    private void MarketButtonPlacement()
    {
        var buttons = marketMainField.PlayerImageButton;
        buttons[PieceTypes].AddListener(() => FieldBuy(PieceTypes));
        buttons[ContractCounts].AddListener(() => FieldBuy(ContractCounts));
        buttons[ContractLines].AddListener(() => FieldBuy(ContractLines));
        buttons[SlotFills].AddListener(() => FieldBuy(SlotFills));
    }

    /// <summary>A purchase chimes; a refused one gives the soft thud.</summary>
    private void FieldBuy(int fieldCount)
    {
        var message = fieldCount == SlotFills ? BuyFills() : BuyUpgrade(fieldCount);
        _marketMessage.Value = message;
        if (message is Upgraded or FillsAdded)
        {
            SoundSystem.Instance!.EffectStarEfect();
        }
        else
        {
            SoundSystem.Instance!.EffectMergeEfect();
        }

        RefreshLabels();
    }

    private static string BuyUpgrade(int upgrade)
    {
        var items = ItemData.Instance!;
        if (ItemData.Member(items.factor, upgrade) >= ItemData.Member(items.maxFactor, upgrade))
        {
            return AtHighestLevel;
        }

        if (!Pay(ItemData.Member(items.fieldPrice, upgrade)))
        {
            return NotEnoughMoney;
        }

        items.Upgrade(upgrade);
        return Upgraded;
    }

    /// <summary>More presses of the slot button for this level.</summary>
    private string BuyFills()
    {
        if (!Pay(_slotFillPrice))
        {
            return NotEnoughMoney;
        }

        MultiplierSystem.Instance!.SlotAdd(_slotFillCount);
        PlayStatistics.FillsBought(_slotFillCount);
        SlotSystem.Instance!.ShowSlotCount();
        return FillsAdded;
    }

    /// <summary>Takes <paramref name="price"/> when the player has it; false, and nothing taken, otherwise.</summary>
    private static bool Pay(int price)
    {
        if (GameManager.Instance!.money < price)
        {
            return false;
        }

        MoneySystem.Instance!.MoneyTextRevork(-price);
        return true;
    }

    /// <summary>Labels follow the money and the fills while the market shows; a frame in which neither changed costs nothing.</summary>
    protected override void Update()
    {
        if (_marketScrollPanel.ActiveSelf && (GameManager.Instance!.money != shownMoney || MultiplierSystem.Instance!.multiplierStat.slotCount != shownFills))
        {
            RefreshLabels();
        }
    }

    private void RefreshLabels()
    {
        var items = ItemData.Instance!;
        var moneySystem = MoneySystem.Instance!;
        shownMoney = GameManager.Instance!.money;
        shownFills = MultiplierSystem.Instance!.multiplierStat.slotCount;
        var levels = marketMainField.MarketMainFieldLevel;
        var prices = marketMainField.MarketMainFieldPrice;
        for (var upgrade = 0; upgrade < ItemData.MemberCount; upgrade++)
        {
            var tier = ItemData.Member(items.factor, upgrade);
            var highest = ItemData.Member(items.maxFactor, upgrade);
            var atHighest = tier >= highest;
            var price = ItemData.Member(items.fieldPrice, upgrade);
            levels[upgrade].Value = TierText(tier, highest) + (atHighest ? " (max)" : string.Empty);
            prices[upgrade].Value = atHighest ? Highest : moneySystem.NumberTextRevork(price);
            ShowPriceCoin(upgrade, !atHighest);
            ShowBuyable(upgrade, !atHighest && shownMoney >= price);
        }

        levels[SlotFills].Value = shownFills.ToString(CultureInfo.InvariantCulture) + " fills left";
        prices[SlotFills].Value = moneySystem.NumberTextRevork(_slotFillPrice);
        ShowBuyable(SlotFills, shownMoney >= _slotFillPrice);
    }

    /// <summary>"Tier", not "Level": the top bar's level is the level being played.</summary>
    internal static string TierText(int tier, int highest) =>
        "Tier " + tier.ToString(CultureInfo.InvariantCulture) + "/" + highest.ToString(CultureInfo.InvariantCulture);

    /// <summary>Nothing is paid at the highest tier, so its button shows the word alone, without a coin.</summary>
    private void ShowPriceCoin(int purchase, bool shown) =>
        marketMainField.PlayerImageButton[purchase].GameObject.GetChild(0).SetActive(shown);

    private void ShowBuyable(int purchase, bool buyable) =>
        marketMainField.PlayerImageButton[purchase].GameObject.GetComponent<Image>()!.Color = buyable ? Affordable : OutOfReach;

    private void MarketButton()
    {
        if (isOpen)
        {
            _downImage.SetActive(false);
            _upImage.SetActive(true);
        }
        else
        {
            Buttons.Instance!.SettingPanelOff();
            _downImage.SetActive(true);
            _upImage.SetActive(false);
            _marketMessage.Value = string.Empty;
            RefreshLabels();
        }

        StartCoroutine(MarketPanelMove());
    }

    /// <summary>
    /// Slides the panel toward the other position, closing a growing share of the remaining way each
    /// frame. The direction is fixed when the move starts, and the market counts as open or closed
    /// only once the panel has arrived.
    /// </summary>
    private IEnumerator MarketPanelMove() => Slide(closing: isOpen, runsToArrival: false);

    /// <summary>
    /// One slide; it takes over from any slide under way, so two never pull the panel apart. The shut
    /// of <see cref="SlideShut"/> runs until the panel arrives, since the market counts as closed
    /// already while it stands halfway open.
    /// </summary>
    private IEnumerator Slide(bool closing, bool runsToArrival)
    {
        var generation = ++slideGeneration;
        headingOpen = !closing;
        var share = new TimedShare(_panelLerpFactor);
        var target = closing ? _marketClosePos : _marketOpenPos;
        var endValue = !closing;
        var frameWait = new WaitForSeconds(0f);
        while (runsToArrival || isOpen != endValue)
        {
            // The panel stays on the canvas plane whatever depth the marks stand at.
            var next = TimedShare.Toward(marketPanel.Position, target.Position, share.Advance());
            marketPanel.Position = next with { Z = 0f };
            frameWait.Seconds = Time.DeltaTime;
            yield return frameWait;
            if (generation != slideGeneration)
            {
                yield break;
            }

            if (PlanarGap(marketPanel.Position, target.Position) <= _panelLerpMinDistance)
            {
                break;
            }
        }

        isOpen = endValue;
    }

    private static float PlanarGap(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();
}
