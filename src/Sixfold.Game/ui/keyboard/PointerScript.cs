using System.Numerics;

namespace Sixfold.Game.Ui.Keyboard;

/// <summary>
/// The pointer frames of one keyboard action, played one per frame: a tap or a stroke, each ended by a
/// frame with no touch, as a finger that is lifted and gone. Fixed storage, so a frame allocates nothing.
/// </summary>
public sealed class PointerScript
{
    private readonly PointerStep[] steps = new PointerStep[4];
    private int next;
    private int count;

    /// <summary>True while frames of the latest action are still to be played.</summary>
    public bool IsRunning => next < count;

    /// <summary>A tap: down at the point, lifted in the next frame, then a frame with no touch.</summary>
    public void Tap(Vector2 at)
    {
        Begin();
        Add(true, at);
        Add(false, at);
        Add(false, at);
    }

    /// <summary>A stroke: down at one point, moved to the other in the next frame, lifted there, then a frame with no touch.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        Begin();
        Add(true, from);
        Add(true, to);
        Add(false, to);
        Add(false, to);
    }

    /// <summary>The pointer of this frame, while the action runs.</summary>
    public bool TryNext(out PointerStep step)
    {
        if (!IsRunning)
        {
            step = default;
            return false;
        }

        step = steps[next++];
        return true;
    }

    private void Begin()
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("A keyboard action is still being played; start the next one when it has ended.");
        }

        next = 0;
        count = 0;
    }

    private void Add(bool down, Vector2 at) => steps[count++] = new PointerStep(down, at);
}
