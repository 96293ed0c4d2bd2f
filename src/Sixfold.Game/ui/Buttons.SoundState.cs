using Sixfold.Engine.Ui;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Ui;

// What the sound switch says beyond its own image: the speaker crossed out while sound is off, and
// a short notice when it flips, since the sound key flips it while the switch is out of sight.
public sealed partial class Buttons
{
    public const string SoundOnNotice = "Sound on";
    public const string SoundOffNotice = "Sound off";

    internal Image _soundIcon = null!;

    private void ShowSoundIcon(bool on) => _soundIcon.Sprite = on ? Sprites.Speaker : Sprites.SpeakerOff;

    private void SoundFlipped(bool on)
    {
        ShowSoundIcon(on);
        Toast.Instance?.Show(on ? SoundOnNotice : SoundOffNotice);
    }
}
