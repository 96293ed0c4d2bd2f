using Sixfold.Engine.Scene;
using Sixfold.Engine.Threading;
using Sixfold.Engine.Timing;

namespace Sixfold.Game.Presentation;

/// <summary>Holds the frame rate near a cap by sleeping at the end of each frame update.</summary>
public sealed class FrameRateLimiter : Behaviour
{
    /// <summary>Below this the cap would stall the game for whole seconds.</summary>
    private const float LowestCap = 4f;

    /// <summary>From here on the display's own pacing is left alone.</summary>
    private const float UncappedFrom = 60f;

    public float MaxFrames = 9999f;

    protected override void Update()
    {
        if (MaxFrames < LowestCap)
        {
            MaxFrames = LowestCap;
        }
        else if (MaxFrames >= UncappedFrom)
        {
            return;
        }

        // The frame time already includes the sleep before it, so a frame that ran long gets none.
        var milliseconds = (int)((1000.0 / MaxFrames) - (Time.DeltaTime * 1000f));
        if (milliseconds >= 1)
        {
            MainThread.Sleep(milliseconds);
        }
    }
}
