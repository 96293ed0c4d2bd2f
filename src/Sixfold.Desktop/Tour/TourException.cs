namespace Sixfold.Desktop.Tour;

/// <summary>The tour could not reach one of its moments; the message says which.</summary>
internal sealed class TourException(string message) : Exception(message);
