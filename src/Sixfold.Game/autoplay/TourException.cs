namespace Sixfold.Game.Autoplay;

/// <summary>The tour could not reach one of its moments; the message says which.</summary>
public sealed class TourException(string message) : Exception(message);
