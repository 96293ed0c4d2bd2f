namespace Sixfold.Game.Scene;

/// <summary>Scene values of the matches-and-goals subsystem.</summary>
public sealed class MatchValues
{
    internal void Validate(List<string> problems, CoreValues core)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ArgumentNullException.ThrowIfNull(core);
    }
}
