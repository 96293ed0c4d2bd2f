namespace Sixfold.Engine.Timing;

/// <summary>
/// The waits a timed sequence can yield: <c>yield return null</c> waits one frame,
/// <see cref="Seconds"/> waits a time, <see cref="EndOfFrame"/> waits until the frame has been drawn.
/// </summary>
public static class Wait
{
    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public static WaitForSeconds Seconds(float seconds) => new(seconds);
}
