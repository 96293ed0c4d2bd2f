namespace Sixfold.Game.Autoplay;

/// <summary>How a level played by the simulator ended.</summary>
public enum LevelResult
{
    /// <summary>The contract was cleared.</summary>
    Won,

    /// <summary>No fill was left (nor bought) and no stroke made a line; the level is played again.</summary>
    Stuck,

    /// <summary>
    /// Fills were bought, yet deal after deal brought no stroke that makes a line: the board has
    /// jammed, and the level is played again as a player would, rather than paid into for ever.
    /// </summary>
    Jammed,

    /// <summary>The level took longer than the simulator waits for one; the seed plays no further.</summary>
    Unfinished,
}
