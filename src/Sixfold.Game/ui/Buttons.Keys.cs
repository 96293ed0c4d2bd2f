namespace Sixfold.Game.Ui;

// The part of the screens that keyboard play needs beyond what a tap can reach.
public sealed partial class Buttons
{
    /// <summary>
    /// Flips the sound switch through its own press handler, for the sound key while the settings
    /// panel (where the switch stands) is closed.
    /// </summary>
    public void PressSoundSwitch() => SoundButton();
}
