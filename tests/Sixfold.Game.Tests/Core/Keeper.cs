using Sixfold.Game.Core;

namespace Sixfold.Game.Tests.Core;

/// <summary>A manager of the kind that lives in every scene and outlives scene loads.</summary>
public sealed class Keeper : LoadSingleton<Keeper>
{
}
