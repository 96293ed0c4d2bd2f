using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>The reward bar of the win screen: a sweeping marker whose stop sets the prize multiplier.</summary>
public sealed class BarSystem : MonoSingleton<BarSystem>
{
    internal Image _barImage = null!;
    public bool isFinish = true;
    internal bool _goRight = true;
    public int barMoneyFactor;
    public GameObject startPos = null!;
    public GameObject finishPos = null!;
    public float amount;

    public IEnumerator BarImageFillAmountIenum() => throw new NotImplementedException();

    public void BarStopButton(int count) => throw new NotImplementedException();
}
