/*
 * Moves one object's position or local scale from its value at construction to a target value.
 * Each Advance call adds frame time, eases the elapsed fraction and writes the blended value to
 * the object. IsComplete ends the work, whether set by Kill, a destroyed target or a full
 * fraction.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Tweening;

/// <summary>
/// One tween of a world position or a local scale. It keeps running while its object is inactive and
/// ends when its object is destroyed.
/// </summary>
public sealed class Tweener
{
    private readonly TweenProperty property;
    private readonly Vector3 from;
    private readonly Vector3 to;
    private readonly float duration;
    private readonly Ease ease;
    private readonly bool snap;
    private float elapsed;

    internal Tweener(GameObject target, TweenProperty property, Vector3 to, float duration, Ease ease, bool snap)
    {
        Target = target;
        this.property = property;
        // Read once here, so Advance overwrites changes made to this property by other code while
        // the tween runs.
        from = property == TweenProperty.Position ? target.Position : target.LocalScale;
        this.to = to;
        this.duration = duration;
        this.ease = ease;
        this.snap = snap;
    }

    public GameObject Target { get; }

    public bool IsComplete { get; private set; }

    public void Kill() => IsComplete = true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Advance(float deltaTime)
    {
        if (IsComplete)
        {
            return;
        }

        if (!Target.IsAlive)
        {
            IsComplete = true;
            return;
        }

        elapsed += deltaTime;
        // A zero or negative duration finishes on the first step without dividing; otherwise
        // overshoot is capped, so 0.6 s of 0.5 s gives 1, not 1.2.
        var t = duration <= 0f ? 1f : Math.Min(1f, elapsed / duration);
        var value = Vector3.Lerp(from, to, Easing.Evaluate(ease, t));
        if (snap)
        {
            // Midpoints round to the even number: 2.5 becomes 2.
            value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        }

        if (property == TweenProperty.Position)
        {
            Target.Position = value;
        }
        else
        {
            Target.LocalScale = value;
        }

        IsComplete = t >= 1f;
    }
}
