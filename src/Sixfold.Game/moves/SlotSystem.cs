using System.Collections;
using System.Globalization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Board;
using Sixfold.Game.Core;
using Sixfold.Game.Match;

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

    // The slot pieces flash through types for 0.4 s, so they show their own before they leave.
    private readonly WaitForSeconds showInSlots = new(1f);
    private readonly WaitForSeconds betweenPlacements = new(0.05f);

    private readonly WaitForSeconds beforeSweep = new(PieceFlight.LandedBy(PieceFlight.PlacementRate));

    /// <summary>Binds the slot button, once per scene load, and shows the remaining fills.</summary>
    public void SlotStart()
    {
        _slotTimeButton.AddListener(() => StartCoroutine(SlotButton()));
        ShowSlotCount();
    }

    public void PanelOn() => _slotPanel.SetActive(true);

    public void PanelOff() => _slotPanel.SetActive(false);

    /// <summary>Puts one of the latest fill's pieces back at its slot; any other piece is left alone.</summary>
    public void SlotBack(GameObject slotItem)
    {
        if (ReferenceEquals(slotItem, slotObject1))
        {
            slotItem.Position = _slotPos1.Position;
        }
        else if (ReferenceEquals(slotItem, slotObject2))
        {
            slotItem.Position = _slotPos2.Position;
        }
        else if (ReferenceEquals(slotItem, slotObject3))
        {
            slotItem.Position = _slotPos3.Position;
        }
    }

    internal void ShowSlotCount() =>
        _slotCountText.Value = MultiplierSystem.Instance!.multiplierStat.slotCount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The fill sequence of one press of the slot button. The button stays disabled until the end,
    /// which is what keeps one fill from overlapping another.
    /// </summary>
    private IEnumerator SlotButton()
    {
        _slotTimeButton.Interactable = false;
        var multiplierSystem = MultiplierSystem.Instance!;
        if (multiplierSystem.multiplierStat.slotCount >= 1
            && !multiplierSystem.changeTime
            && GameManager.Instance!.gameStat == GameManager.GameStat.start)
        {
            multiplierSystem.changeTime = true;
            multiplierSystem.SlotDown();
            ShowSlotCount();
            slotObject1 = multiplierSystem.NewSlotObject();
            slotObject2 = multiplierSystem.NewSlotObject();
            slotObject3 = multiplierSystem.NewSlotObject();
            slotObject1.Position = _slotPos1.Position;
            slotObject2.Position = _slotPos2.Position;
            slotObject3.Position = _slotPos3.Position;
            yield return showInSlots;

            AutoPlacementSystem.Instance!.AutoPlacement(slotObject1);
            yield return betweenPlacements;
            AutoPlacementSystem.Instance!.AutoPlacement(slotObject2);
            yield return betweenPlacements;
            AutoPlacementSystem.Instance!.AutoPlacement(slotObject3);
            yield return beforeSweep;

            if (!ObjectFilledSystem.Instance!.CheckBoard())
            {
                MultiplierSystem.Instance!.changeTime = false;
            }
        }

        _slotTimeButton.Interactable = true;
    }
}
