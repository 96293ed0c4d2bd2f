/*
 * Tells apart the waits for a frame, a time and the frame's end.
 */
namespace Sixfold.Engine.Timing;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
}
