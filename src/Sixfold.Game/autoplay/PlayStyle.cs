namespace Sixfold.Game.Autoplay;

/// <summary>How a player picks among the strokes that make a line.</summary>
public enum PlayStyle
{
    /// <summary>The stroke that clears the most pieces, whatever their type: a player who does not read the contract.</summary>
    Plain,

    /// <summary>The stroke that clears the most pieces of the contract's types, else the plain one.</summary>
    Best,
}
