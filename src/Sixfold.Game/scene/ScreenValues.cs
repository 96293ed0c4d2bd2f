namespace Sixfold.Game.Scene;

/// <summary>Scene values of the screen subsystem.</summary>
public sealed class ScreenValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
