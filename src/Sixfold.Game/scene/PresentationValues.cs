namespace Sixfold.Game.Scene;

/// <summary>Scene values of the presentation subsystem.</summary>
public sealed class PresentationValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
