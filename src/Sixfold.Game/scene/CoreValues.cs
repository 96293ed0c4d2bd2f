namespace Sixfold.Game.Scene;

/// <summary>Scene values of the core subsystem.</summary>
public sealed class CoreValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
