/*
 * Moves its object between From and To in an endless coroutine that Start begins. The tween does
 * the moving while the coroutine waits for the same GlideSeconds, so the two must stay equal for
 * the burst to come on arrival; a full round takes 2 * (1.2 + 0.6) = 3.6 seconds.
 */
using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;

namespace Sixfold.Desktop;

/// <summary>A timed sequence: the object glides to one end, rests, bursts, glides back, and so on.</summary>
internal sealed class DemoShuttle : Behaviour
{
    private const float GlideSeconds = 1.2f;

    private readonly WaitForSeconds glide = new(GlideSeconds);
    private readonly WaitForSeconds rest = new(0.6f);

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public GameObject? Burst { get; set; }

    protected override void Start() => StartCoroutine(Shuttle());

    private IEnumerator Shuttle()
    {
        var forth = true;
        while (true)
        {
            Tween.Move(GameObject, forth ? To : From, GlideSeconds, Ease.OutQuad);
            yield return glide;
            if (Burst is not null)
            {
                Burst.Position = GameObject.Position;
                // Off before on, because the burst is still active from the previous arrival and
                // switching it on alone would change nothing.
                Burst.SetActive(false);
                Burst.SetActive(true);
            }

            yield return rest;
            forth = !forth;
        }
    }
}
