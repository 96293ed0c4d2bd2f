namespace Sixfold.Game.Scene;

/// <summary>Scene values of the moves subsystem.</summary>
public sealed class MovesValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
