/*
 * Advances the running tweens in the order they were added, then drops the complete ones.
 */
namespace Sixfold.Engine.Tweening;

/// <summary>Step 6 of a frame: every running tween advances.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tweener> running = [];

    public int Count => running.Count;

    public void Add(Tweener tweener) => running.Add(tweener);

    public void Advance(float deltaTime)
    {
        // Fixed before the loop, so a tween added during it first advances next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            running[i].Advance(deltaTime);
        }

        running.RemoveAll(static t => t.IsComplete);
    }
}
