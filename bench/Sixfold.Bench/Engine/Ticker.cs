using System.Collections;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;

namespace Sixfold.Bench.Engine;

/// <summary>An idle sequence that wakes every tenth of a second on a cached wait.</summary>
public sealed class Ticker : Behaviour
{
    private readonly WaitForSeconds tenth = new(0.1f);

    protected override void Awake() => StartCoroutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return tenth;
        }
    }
}
