using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Moves;

namespace Sixfold.Game.Ui;

/// <summary>
/// The deal button says when it has no fills left: greyed, "No fills" on it in place of the three
/// pieces it would deal, and a press (which deals
/// nothing then) says where more come from. It stays pressable, as the rules of play have it.
/// </summary>
public sealed class DealButtonLook : MonoSingleton<DealButtonLook>
{
    public const string Ready = "Deal";
    public const string Empty = "No fills";

    internal GameObject _icon = null!;
    internal Text _label = null!;
    internal Image _backdrop = null!;
    internal Color _readyColor;
    internal Color _emptyColor;

    /// <summary>What a press with no fills left says, naming the market's purchase.</summary>
    public string EmptyPressed { get; private set; } = string.Empty;

    private int shownFills = -1;
    private Vector3 readyAt;

    /// <summary>Where the label stands while the icon is hidden: the middle of the button.</summary>
    private Vector3 emptyAt;

    protected override void Start()
    {
        var button = SlotSystem.Instance!._slotTimeButton;
        button.AddListener(Pressed);
        EmptyPressed = FillsOffer.NoFillsLeft(MarketSystem.Instance!._slotFillCount);
        readyAt = _label.GameObject.Position;
        emptyAt = new Vector3(button.GameObject.Position.X, readyAt.Y, readyAt.Z);
    }

    protected override void Update()
    {
        var fills = MultiplierSystem.Instance!.multiplierStat.slotCount;
        if (fills == shownFills)
        {
            return;
        }

        shownFills = fills;
        var empty = fills < 1;
        _label.Value = empty ? Empty : Ready;
        _backdrop.Color = empty ? _emptyColor : _readyColor;
        _icon.SetActive(!empty);
        _label.GameObject.Position = empty ? emptyAt : readyAt;
    }

    /// <summary>
    /// Reads the fills this look shows, counted before this frame's presses: the deal's own handler
    /// may have run first and taken the last fill.
    /// </summary>
    private void Pressed()
    {
        if (shownFills == 0 && GameManager.Instance is { gameStat: GameManager.GameStat.start })
        {
            Toast.Instance?.Show(EmptyPressed);
        }
    }
}
