namespace Sixfold.Engine.Timing;

/// <summary>A wait until the end of the frame, after the host has drawn.</summary>
public sealed class WaitForEndOfFrame
{
    internal static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
