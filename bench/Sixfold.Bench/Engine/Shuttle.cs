using System.Collections;
using System.Numerics;
using Sixfold.Engine.Randomness;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;

namespace Sixfold.Bench.Engine;

/// <summary>
/// Keeps the engine busy the way clears and flights do: a sequence that tweens its object away and
/// back, and on each leg starts a short flight sequence of its own that moves it frame by frame.
/// </summary>
public sealed class Shuttle : Behaviour
{
    private readonly WaitForSeconds leg = new(0.4f);
    private Vector3 home;

    protected override void Awake()
    {
        home = GameObject.Position;
        StartCoroutine(Shuttling());
    }

    private IEnumerator Shuttling()
    {
        while (true)
        {
            var away = home + new Vector3(Rng.Range(-1f, 1f), 1f, Rng.Range(-1f, 1f));
            Tween.Move(GameObject, away, 0.35f);
            Tween.Scale(GameObject, new Vector3(0.5f), 0.35f, Ease.InOutBounce);
            yield return leg;
            StartCoroutine(Flight(home, 0.3f));
            Tween.Scale(GameObject, Vector3.One, 0.35f);
            yield return leg;
        }
    }

    private IEnumerator Flight(Vector3 target, float seconds)
    {
        var start = GameObject.Position;
        for (var progress = 0f; progress < 1f; progress += Time.DeltaTime / seconds)
        {
            GameObject.Position = Vector3.Lerp(start, target, progress);
            yield return null;
        }

        GameObject.Position = target;
    }
}
