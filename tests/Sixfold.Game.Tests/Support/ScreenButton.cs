namespace Sixfold.Game.Tests.Support;

/// <summary>A button on the game's screens, named for what the player sees it do.</summary>
public enum ScreenButton
{
    /// <summary>Start on the start screen.</summary>
    Start,

    /// <summary>The cog that opens the settings card.</summary>
    Settings,

    /// <summary>Back on the settings card.</summary>
    SettingsBack,

    /// <summary>The sound switch on the settings card.</summary>
    Sound,

    /// <summary>The vibration switch on the settings card.</summary>
    Vibration,

    /// <summary>The hints switch on the settings card.</summary>
    Hints,

    /// <summary>Restart of the level in play, which asks before it acts.</summary>
    Restart,

    /// <summary>The win screen's prize, paid at the reward bar's multiplier.</summary>
    WinPrize,

    /// <summary>The win screen's "No, thanks": the plain reward.</summary>
    WinEmpty,

    /// <summary>Continue on the lost-level screen.</summary>
    Fail,

    /// <summary>The slot tray's button that deals a fill of pieces.</summary>
    Deal,

    /// <summary>The button that opens and closes the market.</summary>
    Market,
}
