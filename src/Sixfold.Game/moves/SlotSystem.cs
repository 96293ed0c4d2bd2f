using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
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

    public void SlotStart() => throw new NotImplementedException();

    public void PanelOn() => throw new NotImplementedException();

    public void PanelOff() => throw new NotImplementedException();

    public void SlotBack(GameObject slotItem) => throw new NotImplementedException();
}
