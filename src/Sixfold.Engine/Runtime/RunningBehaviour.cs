using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Runtime;

/// <summary>A behaviour whose frame update runs, and where it stands in the roster's whole list.</summary>
internal readonly record struct RunningBehaviour(Behaviour Behaviour, int Index);
