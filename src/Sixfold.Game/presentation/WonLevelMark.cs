using Sixfold.Engine.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>Carried across the scene load that follows a won level: the level that was won.</summary>
internal sealed class WonLevelMark : Component
{
    public int level;
}
