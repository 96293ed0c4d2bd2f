using Sixfold.Engine.Scene;

namespace Sixfold.Game.Presentation;

/// <summary>Holds the frame rate near a cap by sleeping at the end of each frame update.</summary>
public sealed class FrameRateLimiter : Behaviour
{
    public float MaxFrames = 9999f;
}
