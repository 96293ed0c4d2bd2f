using Sixfold.Game.Ui.Keyboard;

namespace Sixfold.Desktop.Tour;

/// <summary>One frame of the tour: the pointer for it, and the file to save its picture in, if any.</summary>
internal readonly record struct TourFrame(PointerStep Pointer, string? Shot = null);
