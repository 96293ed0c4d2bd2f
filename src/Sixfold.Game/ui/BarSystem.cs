using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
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

    /// <summary>The most the bar multiplies the prize by, at its middle.</summary>
    public const int HighestFactor = 3;

    /// <summary>
    /// The multiplier at a point of a crossing: the middle fifth pays 3, the fifths beside it 2, the
    /// outer fifths 1. The bands read the same from either end, so the direction does not matter.
    /// </summary>
    public static int FactorAt(float barAmount) => barAmount switch
    {
        < 0.2f => 1,
        < 0.4f => 2,
        < 0.6f => HighestFactor,
        < 0.8f => 2,
        _ => 1,
    };

    /// <summary>The sweep: one crossing per second, back and forth, until a choice stops it.</summary>
    public IEnumerator BarImageFillAmountIenum()
    {
        var frameWait = new WaitForSeconds(0f);
        while (isFinish)
        {
            amount += Time.DeltaTime;
            var from = (_goRight ? startPos : finishPos).Position;
            var to = (_goRight ? finishPos : startPos).Position;
            var along = Math.Clamp(amount, 0f, 1f);
            _barImage.GameObject.Position = new Vector3(from.X + ((to.X - from.X) * along), from.Y + ((to.Y - from.Y) * along), 0f);
            frameWait.Seconds = Time.DeltaTime;
            yield return frameWait;
            if (amount >= 1f)
            {
                amount = 0f;
                _goRight = !_goRight;
            }
        }
    }

    /// <summary>Stops the marker where it stands and pays <paramref name="count"/> times its multiplier.</summary>
    public void BarStopButton(int count)
    {
        isFinish = false;
        BarFactorPlacement(amount);
        MoneySystem.Instance!.MoneyTextRevork(count * barMoneyFactor);
    }

    private void BarFactorPlacement(float barAmount) => barMoneyFactor = FactorAt(barAmount);
}
