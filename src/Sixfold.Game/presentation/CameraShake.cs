using System.Collections;
using System.Numerics;
using Sixfold.Engine.Randomness;
using Sixfold.Engine.Timing;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>Shakes its object sideways for a while, then puts it back.</summary>
public sealed class CameraShake : MonoSingleton<CameraShake>
{
    public float duration;
    public float magnitude;
    public float minRange;
    public float maxRange;

    public void CameraShakeCall() => StartCoroutine(CameraShakes(duration, magnitude, minRange, maxRange));

    /// <summary>
    /// Each frame the object's x becomes the drawn offset itself (the camera stands at x = 0), its y the
    /// start height; at the end it goes back to where the shake found it.
    /// </summary>
    public IEnumerator CameraShakes(float duration, float magnitude, float minRange, float maxRange)
    {
        var start = GameObject.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var r = Rng.Range(-minRange, maxRange);
            GameObject.Position = new Vector3(r * magnitude, start.Y, GameObject.Position.Z);
            elapsed += Time.DeltaTime;
            yield return null;
        }

        GameObject.Position = start;
    }
}
