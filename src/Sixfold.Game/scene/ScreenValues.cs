using System.Globalization;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the screen subsystem.</summary>
public sealed class ScreenValues
{
    /// <summary>Seconds between a choice on the win or fail screen and the next level.</summary>
    public int finishWaitTime = 1;

    /// <summary>Loading-bar fill per second; 1 fills the bar in one second.</summary>
    public int _loadingLerpSpeed = 1;

    /// <summary>Seconds without input on a board at rest before a hint shows a stroke.</summary>
    public float hintIdleSeconds = 8f;

    /// <summary>The scene every reload loads.</summary>
    public int _startSceneCount = GameScene.Index;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (finishWaitTime < 0)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Screens.finishWaitTime is {finishWaitTime}; it must be 0 or more (seconds)."));
        }

        if (_loadingLerpSpeed < 1)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Screens._loadingLerpSpeed is {_loadingLerpSpeed}; it must be 1 or more, or the loading bar never fills."));
        }

        if (!(hintIdleSeconds >= 1f))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Screens.hintIdleSeconds is {hintIdleSeconds}; it must be 1 or more, or a hint would cover the board at every pause."));
        }

        if (_startSceneCount != GameScene.Index)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"Screens._startSceneCount is {_startSceneCount}; the game has one scene, {GameScene.Index}."));
        }
    }
}
