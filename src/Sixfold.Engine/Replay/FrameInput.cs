using System.Numerics;

namespace Sixfold.Engine.Replay;

/// <summary>
/// Everything from outside that one frame of a session takes in: its frame time, the pointer as the
/// engine gets it (canvas pixels), the host's keys as bits the game gives meaning to, and the window's
/// size. Played again in order, the frames drive the same session.
/// </summary>
/// <param name="KeysPressed">Keys pressed in the frame, in the game's own bits.</param>
/// <param name="KeysRepeated">Keys whose held repeat fired in the frame.</param>
/// <param name="Shift">Whether Shift is held.</param>
/// <param name="PointerMoved">Whether the mouse moved, was pressed or a finger touched: the pointer, not the keys, was used.</param>
public readonly record struct FrameInput(
    float FrameTime,
    bool PointerDown,
    Vector2 Pointer,
    int KeysPressed,
    int KeysRepeated,
    bool Shift,
    bool PointerMoved,
    int WindowWidth,
    int WindowHeight);
