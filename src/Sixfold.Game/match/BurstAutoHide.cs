using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Match;

/// <summary>
/// Hides a burst once it has played. Burst pools hand their objects out in rotation without taking
/// them back, and a burst only plays when its object becomes active, so each must be off again
/// before its next turn.
/// </summary>
public sealed class BurstAutoHide : Behaviour
{
    private ParticleBurst burst = null!;

    protected override void Awake() => burst = GameObject.GetComponent<ParticleBurst>()!;

    protected override void Update()
    {
        if (!burst.IsPlaying)
        {
            GameObject.SetActive(false);
        }
    }
}
