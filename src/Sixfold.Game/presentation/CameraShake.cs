using System.Collections;
using Sixfold.Game.Core;

namespace Sixfold.Game.Presentation;

/// <summary>Shakes its object sideways for a while, then puts it back.</summary>
public sealed class CameraShake : MonoSingleton<CameraShake>
{
    public float duration;
    public float magnitude;
    public float minRange;
    public float maxRange;

    public void CameraShakeCall() => throw new NotImplementedException();

    public IEnumerator CameraShakes(float duration, float magnitude, float minRange, float maxRange) => throw new NotImplementedException();
}
