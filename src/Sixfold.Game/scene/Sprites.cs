using Sixfold.Engine.Ui;

namespace Sixfold.Game.Scene;

/// <summary>The names of the looks the host draws for interface images; there are no image files.</summary>
public static class Sprites
{
    /// <summary>A rectangle with rounded corners: panels, buttons, bars.</summary>
    public static readonly Sprite Rounded = new("Rounded");

    /// <summary>A plain rectangle with sharp corners.</summary>
    public static readonly Sprite Square = new("Square");

    public static readonly Sprite Circle = new("Circle");

    /// <summary>A switch that shows on (green) or off (red) by its colour and by a knob to the right or left.</summary>
    public static readonly Sprite SwitchOn = new("SwitchOn");
    public static readonly Sprite SwitchOff = new("SwitchOff");

    /// <summary>A tick in a circle: a done contract line.</summary>
    public static readonly Sprite Check = new("Check");

    public static readonly Sprite Gear = new("Gear");
    public static readonly Sprite Restart = new("Restart");
    public static readonly Sprite Speaker = new("Speaker");

    /// <summary>The speaker crossed out: the sound switch's icon while sound is off.</summary>
    public static readonly Sprite SpeakerOff = new("SpeakerOff");
    public static readonly Sprite Vibrate = new("Vibrate");
    public static readonly Sprite ArrowUp = new("ArrowUp");
    public static readonly Sprite ArrowDown = new("ArrowDown");
    public static readonly Sprite ArrowLeft = new("ArrowLeft");
    public static readonly Sprite ArrowRight = new("ArrowRight");
    public static readonly Sprite Coin = new("Coin");
    public static readonly Sprite Star = new("Star");
    public static readonly Sprite Cart = new("Cart");
    public static readonly Sprite Play = new("Play");
    public static readonly Sprite Close = new("Close");

    /// <summary>Three squares side by side: the three pieces the slot button deals, drawn on it.</summary>
    public static readonly Sprite Deal = new("Deal");

    /// <summary>A pill-shaped line: the reward bar's marker.</summary>
    public static readonly Sprite Marker = new("Marker");

    /// <summary>The name of every look the game shows, the piece icons included: the host draws each of them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. new[]
        {
            Rounded, Square, Circle, SwitchOn, SwitchOff, Check, Gear, Restart, Speaker, SpeakerOff, Vibrate,
            ArrowUp, ArrowDown, ArrowLeft, ArrowRight, Coin, Star, Cart, Play, Close, Deal, Marker,
        }.Select(sprite => sprite.Name),
        .. Enumerable.Range(0, PieceLooks.Count).Select(type => PieceIcons.Of(type).Name),
    ];
}
