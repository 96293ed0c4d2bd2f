using System.Numerics;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>The pointer for one frame: down or up, at a screen point (pixels, y up).</summary>
public readonly record struct PointerStep(bool Down, Vector2 Position);
