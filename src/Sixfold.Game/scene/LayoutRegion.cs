namespace Sixfold.Game.Scene;

/// <summary>The part of the screen a thing belongs to, which decides where the wide screen puts it.</summary>
public enum LayoutRegion
{
    /// <summary>The top bar, the contract, the tray and the buttons: the column beside the board.</summary>
    Column,

    /// <summary>The screens and pages that cover the whole picture: centred.</summary>
    Screen,

    /// <summary>What stands over the board (the market): centred on the board.</summary>
    Board,
}
