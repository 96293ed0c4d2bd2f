using Sixfold.Engine.Storage;
using Sixfold.Engine.Ui;

namespace Sixfold.Game.Ui;

// The hints switch of the settings panel, kept in the settings store beside the other switches.
public sealed partial class Buttons
{
    /// <summary>Settings-store key of the hints switch: 1 on, 0 off; a store without it has hints on.</summary>
    public const string HintsKey = "hints";

    internal Button _hintButton = null!;

    // The switch as this scene last read or set it: the hint looks at it every frame, and only its button changes it.
    private bool? hintsShown;

    /// <summary>Whether a resting board may show a hint.</summary>
    public static bool HintsOn => !Settings.HasKey(HintsKey) || Settings.GetInt(HintsKey) != 0;

    /// <summary><see cref="HintsOn"/>, read from the store once a scene.</summary>
    internal bool HintsShown => hintsShown ??= HintsOn;

    private void HintPlacement()
    {
        _hintButton.AddListener(HintButton);
        ShowSwitch(_hintButton, HintsOn);
    }

    private void HintButton()
    {
        var turnOn = !HintsOn;
        Settings.SetInt(HintsKey, turnOn ? 1 : 0);
        hintsShown = turnOn;
        ShowSwitch(_hintButton, turnOn);
    }
}
