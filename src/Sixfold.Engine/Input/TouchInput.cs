using System.Numerics;

namespace Sixfold.Engine.Input;

/// <summary>
/// Turns the host's pointer state into touches with phases. A touch that ends is still counted,
/// with phase ended, in the frame in which it ends; the count drops to 0 in the frame after.
/// </summary>
internal sealed class TouchInput
{
    private bool hostDown;
    private Vector2 hostPosition;
    private bool wasDown;
    private Vector2 lastPosition;

    public int TouchCount { get; private set; }

    public Touch Current { get; private set; }

    /// <summary>True in the frame in which a touch began.</summary>
    public bool BeganThisFrame => TouchCount > 0 && Current.Phase == TouchPhase.Began;

    public bool EndedThisFrame => TouchCount > 0 && Current.Phase == TouchPhase.Ended;

    /// <summary>The host's pointer for the coming frame: whether it is down and where, in screen pixels.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        hostDown = down;
        if (down)
        {
            hostPosition = position;
        }
    }

    /// <summary>Step 3: the pointer state becomes this frame's touch.</summary>
    public void Poll()
    {
        if (hostDown)
        {
            var phase = !wasDown ? TouchPhase.Began : hostPosition != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            Current = new Touch(hostPosition, phase);
            TouchCount = 1;
            lastPosition = hostPosition;
        }
        else if (wasDown)
        {
            Current = new Touch(lastPosition, TouchPhase.Ended);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }

        wasDown = hostDown;
    }
}
