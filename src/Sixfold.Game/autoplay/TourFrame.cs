using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Game.Autoplay;

/// <summary>One frame of the tour: the pointer for it, and the file to save its picture in, if any.</summary>
public readonly record struct TourFrame(PointerStep Pointer, string? Shot = null);
