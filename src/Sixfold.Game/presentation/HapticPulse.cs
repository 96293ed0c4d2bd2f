namespace Sixfold.Game.Presentation;

/// <summary>The short vibration that swaps, clears and the level end give.</summary>
public static class HapticPulse
{
    public const int Milliseconds = 30;

    public static void Give() => throw new NotImplementedException();
}
