/*
 * Turns a tween's progress, held within 0 to 1, into the eased share that Tweener.Advance
 * interpolates by; the bounce runs one four-arc curve mirrored, then forward.
 */
namespace Sixfold.Engine.Tweening;

/// <summary>Easing curves: progress from 0 to 1 mapped to the share of the way travelled.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InCubic => t * t * t,
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => 1f - ((1f - t) * (1f - t)),
        };
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centres the parabola on this arc's middle: at t = 2 / 2.75 the shifted t is 0.5 /
            // 2.75, giving 0.25 + 0.75 = 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
