namespace Sixfold.Simulator;

/// <summary>How a level played by the simulator ended.</summary>
public enum LevelResult
{
    /// <summary>The contract was cleared.</summary>
    Won,

    /// <summary>No fill was left (nor bought) and no stroke made a line; the level is played again.</summary>
    Stuck,

    /// <summary>The level took longer than the simulator waits for one; the seed plays no further.</summary>
    Unfinished,
}
