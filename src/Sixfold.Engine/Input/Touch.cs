using System.Numerics;

namespace Sixfold.Engine.Input;

/// <summary>One finger on the screen: position in screen pixels (x right, y up) and phase.</summary>
public readonly record struct Touch(Vector2 Position, TouchPhase Phase);
