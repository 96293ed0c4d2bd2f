using System.Globalization;

namespace Sixfold.Game.Scene;

/// <summary>Scene values of the moves subsystem.</summary>
public sealed class MovesValues
{
    /// <summary>
    /// Below this the placement flights have not landed when the slot tray sweeps the board, and the
    /// swap flights have not landed when a swap is checked.
    /// </summary>
    public const float MinimumSpeedFactor = 0.78f;

    /// <summary>The speed of every flight; <see cref="Moves.PieceFlight"/> holds the rates it multiplies.</summary>
    public float speedFactor = 1.5f;

    internal void Validate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (!(speedFactor >= MinimumSpeedFactor))
        {
            problems.Add(string.Format(
                CultureInfo.InvariantCulture,
                "Moves.speedFactor is {0} but must be at least {1}: slower flights do not land before the slot tray sweeps the board and before a swap is checked.",
                speedFactor,
                MinimumSpeedFactor));
        }
    }
}
