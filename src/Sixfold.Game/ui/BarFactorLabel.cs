using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Ui;

/// <summary>
/// Tells on the prize button what the reward bar would pay now. It writes the label only when the
/// marker crosses into another band, so a frame without a change costs no text.
/// </summary>
public sealed class BarFactorLabel : Behaviour
{
    private static readonly string[] Captions = [string.Empty, "Claim ×1", "Claim ×2", "Claim ×3"];

    internal Text _label = null!;
    private int shownFactor;

    /// <summary>The caption for a multiplier of 1, 2 or 3.</summary>
    public static string CaptionFor(int factor) => Captions[factor];

    protected override void Update()
    {
        var factor = BarSystem.FactorAt(BarSystem.Instance!.amount);
        if (factor != shownFactor)
        {
            shownFactor = factor;
            _label.Value = Captions[factor];
        }
    }
}
