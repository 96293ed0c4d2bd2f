using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>
/// The tips of the first level, one at a time over the board: each shows once in the game's life
/// (it is stored as seen when it shows, so a restart or a new start does not bring it back), and goes
/// when tapped or when the player does what it says. The contract's tip goes with the player's first
/// stroke or deal, not with a count of the contract: the clears of the opening board would take it
/// away before it is read.
/// </summary>
public sealed class FirstLevelTips : MonoSingleton<FirstLevelTips>
{
    public enum Tip
    {
        Contract = 0,
        Stroke = 1,
        Deal = 2,
    }

    public const string ContractKey = "tipContract";
    public const string StrokeKey = "tipStroke";
    public const string DealKey = "tipDeal";

    /// <summary>In the order they show.</summary>
    private static readonly (Tip Tip, string Key, string Text)[] Tips =
    [
        (Tip.Contract, ContractKey, "Clear the pieces shown above to win the level"),
        (Tip.Stroke, StrokeKey, "Stroke a piece to swap it with its neighbour"),
        (Tip.Deal, DealKey, "Press Deal for three new pieces"),
    ];

    internal GameObject _banner = null!;
    internal Button _dismissButton = null!;
    internal Text _label = null!;

    private int showing = -1;
    private int lastFills;

    /// <summary>The tip on screen, if any.</summary>
    public Tip? Showing => showing < 0 ? null : Tips[showing].Tip;

    /// <summary>The player has done what <paramref name="tip"/> says: it goes if it is showing.</summary>
    public void Done(Tip tip)
    {
        if (showing >= 0 && Tips[showing].Tip is var shown && (shown == tip || shown == Tip.Contract))
        {
            Hide();
        }
    }

    protected override void Start() => _dismissButton.AddListener(Hide);

    protected override void Update()
    {
        var inPlay = GameManager.Instance!.gameStat == GameManager.GameStat.start;
        if (showing >= 0)
        {
            if (!inPlay)
            {
                Hide();
            }
            else if (Board.slotCount < lastFills)
            {
                // Only a deal takes a fill (a purchase adds some, which the next frame takes as the new count).
                Done(Tip.Deal);
            }

            lastFills = Board.slotCount;

            // The market slides up to just below the banner, which would peek out over it.
            _banner.SetActive(showing >= 0 && !MarketIsOut());
            return;
        }

        if (inPlay && GameManager.Instance!.level == 1)
        {
            ShowNextUnseen();
        }
    }

    private static MultiplierSystem.MultiplierStat Board => MultiplierSystem.Instance!.multiplierStat;

    /// <summary>The market panel stands anywhere but at its closed place: open, or on its way.</summary>
    private static bool MarketIsOut()
    {
        var market = MarketSystem.Instance!;
        return market.marketPanel.Position.Y > market._marketClosePos.Position.Y + 1f;
    }

    private void ShowNextUnseen()
    {
        for (var i = 0; i < Tips.Length; i++)
        {
            if (Settings.GetInt(Tips[i].Key) == 0)
            {
                Settings.SetInt(Tips[i].Key, 1);
                showing = i;
                lastFills = Board.slotCount;
                _label.Value = Tips[i].Text;
                _banner.SetActive(true);
                return;
            }
        }
    }

    private void Hide()
    {
        showing = -1;
        _banner.SetActive(false);
    }
}
