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

    /// <summary>Ends the tweens of objects that were destroyed, as their next step would, so that none keeps an unloaded scene alive.</summary>
    public void ForgetDestroyed()
    {
        foreach (var tweener in running)
        {
            if (!tweener.Target.IsAlive)
            {
                tweener.Kill();
            }
        }

        running.RemoveAll(static t => t.IsComplete);
    }
}
