using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>
/// Tells the player what to do next when the board offers nothing: no stroke makes a line, so deal;
/// and with no fills left either, a small panel with the two ways on (buy fills, restart). It reads
/// the board through the self-player's choice of the next move, which uses the game's match rule,
/// and only once the board has come to rest after a change: a frame in which the board did not
/// change compares the record's cells and fills with the copy last seen, and nothing else.
/// </summary>
public sealed class StuckWatch : MonoSingleton<StuckWatch>
{
    public const string DealNotice = "No stroke makes a line: deal";

    private const int Cells = MultiplierSystem.Size * MultiplierSystem.Size;
    private const int Free = -1;

    internal GameObject _dealNotice = null!;
    internal GameObject _outPanel = null!;
    internal Button _buyFillsButton = null!;
    internal Button _outRestartButton = null!;

    /// <summary>
    /// The board's cells as last seen, as the record holds them: occupied or not, and the type. At
    /// first every cell counts as holding type 0, and the fills as 0.
    /// </summary>
    private readonly bool[] seenOccupied = Enumerable.Repeat(true, Cells).ToArray();
    private readonly int[] seenTypes = new int[Cells];
    private int seenFills;

    private bool unread = true;
    private bool dealNoticeDue;
    private bool outPanelDue;

    /// <summary>Counts the changes of the board, so that whatever shows a stroke knows when it went stale.</summary>
    public int Changes { get; private set; }

    /// <summary>The board has changed since it was last read, or is not at rest yet.</summary>
    public bool Unread => unread;

    /// <summary>A stroke that makes a line on the board at rest, the contract's first; meaningful when <see cref="HasStroke"/>.</summary>
    public AutoPlayer.Stroke Stroke { get; private set; }

    public bool HasStroke { get; private set; }

    protected override void Start()
    {
        _buyFillsButton.AddListener(BuyFills);
        _outRestartButton.AddListener(() => Buttons.Instance!.RestartConfirmed());
        Show(dealNotice: false, outPanel: false);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Update()
    {
        if (GameManager.Instance is not { gameStat: GameManager.GameStat.start } || MultiplierSystem.Instance is not { } board)
        {
            Show(dealNotice: false, outPanel: false);
            return;
        }

        if (Changed(board.multiplierStat))
        {
            Changes++;
            unread = true;
            HasStroke = false;
            dealNoticeDue = false;
            outPanelDue = false;
        }

        if (unread && AutoPlayer.BoardIsStill())
        {
            Read();
        }

        // The settings and the market stand over the board; the panel would take their taps.
        var covered = Buttons.Instance is { } screens && (screens._settingGame.ActiveSelf || screens.RestartAsked)
            || MarketSystem.Instance is { OpenOrOpening: true };
        Show(dealNoticeDue && !covered, outPanelDue && !covered);
    }

    /// <summary>
    /// Whether the board or the fills differ from what was seen last (a free cell's type does not
    /// count); what differs is seen from now on. Most frames the record is as it was seen, which a
    /// comparison of its lists as they stand tells at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Changed(MultiplierSystem.MultiplierStat record)
    {
        if (RecordAsSeen(record))
        {
            return false;
        }

        var changed = seenFills != record.slotCount;
        seenFills = record.slotCount;
        var columns = CollectionsMarshal.AsSpan(record.multiplierLists);
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var occupied = CollectionsMarshal.AsSpan(columns[x].multiplierBool);
            var types = CollectionsMarshal.AsSpan(columns[x].multiplierCount);
            for (var y = 0; y < MultiplierSystem.Size; y++)
            {
                var cell = (x * MultiplierSystem.Size) + y;
                changed |= TypeOf(seenOccupied[cell], seenTypes[cell]) != TypeOf(occupied[y], types[y]);
                seenOccupied[cell] = occupied[y];
                seenTypes[cell] = types[y];
            }
        }

        return changed;
    }

    private bool RecordAsSeen(MultiplierSystem.MultiplierStat record)
    {
        var columns = CollectionsMarshal.AsSpan(record.multiplierLists);
        for (var x = 0; x < MultiplierSystem.Size; x++)
        {
            var cells = new Range(x * MultiplierSystem.Size, (x + 1) * MultiplierSystem.Size);
            if (!CollectionsMarshal.AsSpan(columns[x].multiplierBool)[..MultiplierSystem.Size].SequenceEqual(seenOccupied.AsSpan(cells))
                || !CollectionsMarshal.AsSpan(columns[x].multiplierCount)[..MultiplierSystem.Size].SequenceEqual(seenTypes.AsSpan(cells)))
            {
                return false;
            }
        }

        return seenFills == record.slotCount;
    }

    private static int TypeOf(bool occupied, int type) => occupied ? type : Free;

    private void Read()
    {
        unread = false;
        var (choice, stroke) = AutoPlayer.Next();
        HasStroke = choice == AutoPlayer.Choice.Stroke;
        Stroke = stroke;
        dealNoticeDue = choice == AutoPlayer.Choice.Deal;
        outPanelDue = choice is AutoPlayer.Choice.BuyFills or AutoPlayer.Choice.Restart;
    }

    private void Show(bool dealNotice, bool outPanel)
    {
        if (_dealNotice.ActiveSelf != dealNotice)
        {
            _dealNotice.SetActive(dealNotice);
        }

        if (_outPanel.ActiveSelf != outPanel)
        {
            _outPanel.SetActive(outPanel);
        }
    }

    /// <summary>The market's own purchase, so that the price, the money test and the saved count are the market's.</summary>
    private static void BuyFills()
    {
        var market = MarketSystem.Instance!;
        market.PressFillPurchase();
        Toast.Instance?.Show(market._marketMessage.Value);
    }
}
