using System.Collections;
using System.Globalization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Game.Moves;

/// <summary>The slot tray: the slot button deals three pieces that the auto placement puts on the board.</summary>
public sealed class SlotSystem : MonoSingleton<SlotSystem>
{
    internal GameObject _slotPos1 = null!;
    internal GameObject _slotPos2 = null!;
    internal GameObject _slotPos3 = null!;
    public GameObject? slotObject1;
    public GameObject? slotObject2;
    public GameObject? slotObject3;
    internal GameObject _slotPanel = null!;
    internal Button _slotTimeButton = null!;
    internal Text _slotCountText = null!;

    /// <summary>Binds the slot button, once per scene load, and shows the remaining fills.</summary>
    public void SlotStart()
    {
        _slotTimeButton.AddListener(() => StartCoroutine(SlotButton()));
        _slotCountText.Value = MultiplierSystem.Instance!.multiplierStat.slotCount.ToString(CultureInfo.InvariantCulture);
    }

    public void PanelOn() => _slotPanel.SetActive(true);

    public void PanelOff() => _slotPanel.SetActive(false);

    public void SlotBack(GameObject slotItem) => throw new NotImplementedException();

    /// <summary>The fill sequence of one press of the slot button.</summary>
    private IEnumerator SlotButton() => throw new NotImplementedException();
}
