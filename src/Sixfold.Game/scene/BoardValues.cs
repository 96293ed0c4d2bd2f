namespace Sixfold.Game.Scene;

/// <summary>Scene values of the board subsystem.</summary>
public sealed class BoardValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
