namespace Sixfold.Game.Ui.Keyboard;

/// <summary>The keys the game answers to, whatever the host calls them (WASD arrive as arrows).</summary>
[Flags]
public enum PlayKeys
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    Enter = 1 << 4,
    Tab = 1 << 5,
    Escape = 1 << 6,
    Space = 1 << 7,
    Sound = 1 << 8,
    FrameRate = 1 << 9,
    VolumeDown = 1 << 10,
    VolumeUp = 1 << 11,
    Arrows = Up | Down | Left | Right,
}
