namespace Sixfold.Game.Scene;

/// <summary>Scene values of the effect subsystem.</summary>
public sealed class EffectValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
