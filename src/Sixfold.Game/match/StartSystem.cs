using System.Collections;
using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Engine.Tweening;
using Sixfold.Game.Core;
using Sixfold.Game.Presentation;
using Sixfold.Game.Ui;

namespace Sixfold.Game.Match;

/// <summary>Star flights from the board to the money display, which pay for contract clears.</summary>
public sealed class StartSystem : MonoSingleton<StartSystem>
{
    private const float StepSeconds = 0.1f;
    private const float SlowFlightSeconds = 0.8f;
    private const float FastFlightSeconds = 0.5f;

    private static readonly WaitForSeconds StepWait = new(StepSeconds);
    private static readonly WaitForSeconds SlowPause = new(SlowFlightSeconds);
    private static readonly WaitForSeconds FastPause = new(FastFlightSeconds);

    internal int _OPStarCount;
    internal GameObject _startPos = null!;
    internal GameObject _finishPos = null!;
    internal GameObject _parent = null!;

    /// <summary>How much larger than at rest a star leaves the board; it shrinks to its resting size as it lands.</summary>
    internal float _flightScale = 1f;

    /// <summary>
    /// The stars and pay of one cleared piece of a group of <paramref name="chidCount"/>: a group of 3
    /// sends one slow star, a group of 4 or 5 three fast ones, a larger group n − 2 fast ones; then
    /// each star pays one unit of money with a sound.
    /// </summary>
    public IEnumerator StarTime(int chidCount)
    {
        var small = chidCount == 3;
        var stars = StarsFor(chidCount);
        var flightSeconds = small ? SlowFlightSeconds : FastFlightSeconds;
        StarPayOwed.Owe(stars);
        for (var i = 0; i < stars; i++)
        {
            LaunchStar(flightSeconds);
            yield return StepWait;
        }

        yield return small ? SlowPause : FastPause;

        for (var i = 0; i < stars; i++)
        {
            StarPayOwed.PayOne();
            if (small)
            {
                SoundSystem.Instance!.EffectStarEfect();
            }
            else
            {
                SoundSystem.Instance!.EffectFinishEfect();
            }

            yield return StepWait;
        }
    }

    /// <summary>Stars (and money units) that one cleared piece of a group of <paramref name="chidCount"/> brings.</summary>
    internal static int StarsFor(int chidCount) => chidCount switch
    {
        3 => 1,
        <= 5 => 3,
        _ => chidCount - 2,
    };

    private void LaunchStar(float flightSeconds)
    {
        var star = ObjectPool.Instance!.GetPooledObjectAdd(_OPStarCount);
        star.SetParent(_parent);
        star.LocalScale = new Vector3(_flightScale);
        star.LocalRotation = Quaternion.Identity;
        star.Position = _startPos.Position;
        Tween.Move(star, _finishPos.Position, flightSeconds);

        // Large over the board and on its way, small only at the end, where it slips behind the coin.
        Tween.Scale(star, Vector3.One, flightSeconds, Ease.InCubic);
    }
}
