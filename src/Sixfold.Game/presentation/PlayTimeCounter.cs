using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>Counts the time the game runs for the statistics, and writes it when the scene ends (a level won, a restart).</summary>
public sealed class PlayTimeCounter : Behaviour
{
    protected override void Update() => PlayStatistics.AddPlayTime(Time.UnscaledDeltaTime);

    protected override void OnDestroy() => PlayStatistics.Save();
}
