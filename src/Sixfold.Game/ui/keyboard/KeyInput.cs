namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// What the keyboard and the mouse did since the last frame: the keys that went down, the keys whose
/// held-down repeat fired, whether a Shift key is held, whether the mouse moved or clicked, and
/// whether the mouse button (or a finger) is down.
/// </summary>
public readonly record struct KeyInput(PlayKeys Pressed, PlayKeys Repeated = PlayKeys.None, bool Shift = false, bool PointerMoved = false, bool PointerDown = false)
{
    /// <summary>The keys that act this frame: fresh presses, and repeats of the keys that may repeat.</summary>
    public PlayKeys Acting(PlayKeys mayRepeat) => Pressed | (Repeated & mayRepeat);
}
