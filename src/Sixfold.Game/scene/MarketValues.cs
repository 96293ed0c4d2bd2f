namespace Sixfold.Game.Scene;

/// <summary>Scene values of the market subsystem.</summary>
public sealed class MarketValues
{
    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
    }
}
