using System.Collections;
using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Randomness;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Timing;
using Sixfold.Game.Core;

namespace Sixfold.Game.Ui;

/// <summary>A shower of coins that falls and then gathers at a target.</summary>
public sealed class CoinSpawn : MonoSingleton<CoinSpawn>
{
    /// <summary>The most coins of one shower; the pool must hold this many per shower in the air.</summary>
    public const int MostCoins = 11;

    private const int FewestCoins = 5;
    private const float RaiseHeight = 6f;
    private const int LowestSpeed = -3;
    private const int HighestSpeedExclusive = 3;
    private const float TargetHeight = 4f;
    private const float ArrivalDistance = 2f;

    private static readonly WaitForSeconds BetweenCoins = new(0.1f);
    private static readonly WaitForSeconds BeforeWalk = new(1f);

    internal int _OPCoinCount;

    public void Spawn(GameObject pos, GameObject Finish) => StartCoroutine(SpawnEnum(pos, Finish));

    private IEnumerator SpawnEnum(GameObject pos, GameObject Finish)
    {
        var coinCount = Rng.Range(FewestCoins, MostCoins + 1);
        var coins = new List<GameObject>(coinCount);
        for (var i = 0; i < coinCount; i++)
        {
            var coin = ObjectPool.Instance!.GetPooledObject(_OPCoinCount);
            coin.Position = pos.Position + new Vector3(0f, RaiseHeight, 0f);
            var x = Rng.Range(LowestSpeed, HighestSpeedExclusive);
            var z = Rng.Range(LowestSpeed, HighestSpeedExclusive);
            var body = coin.GetComponent<Rigidbody>()!;
            body.Velocity = new Vector3(x, 0f, z);
            body.UseGravity = true;
            coins.Add(coin);
            yield return BetweenCoins;
        }

        yield return BeforeWalk;

        foreach (var coin in coins)
        {
            StartCoroutine(Walk(coin, Finish));
        }
    }

    /// <summary>
    /// Draws one coin to a point above <paramref name="Finish"/>, read anew each frame so that the coin
    /// follows a moving target, and gives it back to its pool once it is close.
    /// </summary>
    private IEnumerator Walk(GameObject obj, GameObject Finish)
    {
        obj.GetComponent<Rigidbody>()!.UseGravity = false;
        var share = new TimedShare(1f);
        var frameWait = new WaitForSeconds(0f);
        while (true)
        {
            obj.Position = TimedShare.Toward(obj.Position, TargetOf(Finish), share.Advance());
            frameWait.Seconds = Time.DeltaTime;
            yield return frameWait;
            if (Vector3.Distance(obj.Position, TargetOf(Finish)) < ArrivalDistance)
            {
                ObjectPool.Instance!.AddObject(_OPCoinCount, obj);
                yield break;
            }
        }
    }

    private static Vector3 TargetOf(GameObject finish) => finish.Position + new Vector3(0f, TargetHeight, 0f);
}
