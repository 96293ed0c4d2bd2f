using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Tweening;

/// <summary>Starts tweens on the running engine. A tween first changes its object in the next tween step (step 6 of a frame).</summary>
public static class Tween
{
    public static Tweener Move(GameObject target, Vector3 to, float duration, Ease ease = Ease.OutQuad, bool snap = false) =>
        Start(target, TweenProperty.Position, to, duration, ease, snap);

    public static Tweener Scale(GameObject target, Vector3 to, float duration, Ease ease = Ease.OutQuad) =>
        Start(target, TweenProperty.Scale, to, duration, ease, snap: false);

    private static Tweener Start(GameObject target, TweenProperty property, Vector3 to, float duration, Ease ease, bool snap)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tweener = new Tweener(target, property, to, duration, ease, snap);
        World.Current.Tweens.Add(tweener);
        return tweener;
    }
}
