using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Ui;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>
/// A short line over every screen that says what a key or a press just did where nothing else shows
/// it (sound off, a deal without fills). It goes away by itself; a newer line replaces it.
/// </summary>
public sealed class Toast : MonoSingleton<Toast>
{
    internal GameObject _panel = null!;
    internal Text _label = null!;
    internal float _showSeconds = 2.5f;

    private float secondsLeft;

    public bool Showing => _panel.ActiveSelf;

    public string Line => _label.Value;

    /// <summary>Shows the line; the text is a constant of its caller, so showing it builds no string.</summary>
    public void Show(string line)
    {
        _label.Value = line;
        secondsLeft = _showSeconds;
        _panel.SetActive(true);
    }

    protected override void Start() => _panel.SetActive(false);

    protected override void Update()
    {
        if (!_panel.ActiveSelf)
        {
            return;
        }

        // Unscaled, so that a line shown while the game's time stands still still goes away.
        secondsLeft -= Time.UnscaledDeltaTime;
        if (secondsLeft <= 0f)
        {
            _panel.SetActive(false);
        }
    }
}
