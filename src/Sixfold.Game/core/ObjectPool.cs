using System.Numerics;
using Sixfold.Engine.Scene;

namespace Sixfold.Game.Core;

/// <summary>Creates every reusable object once at start-up and lends them out during play.</summary>
public sealed class ObjectPool : MonoSingleton<ObjectPool>
{
    public struct Pool
    {
        public Queue<GameObject> pooledObjects;
        public Template objectPrefab;
        public GameObject objectParent;
        public int poolSize;
    }

    public Pool[] pools = [];

    /// <summary>
    /// Objects built after start-up because a plain take found its pool empty. Ordinary play never
    /// needs one; a count above 0 means a pool is too small.
    /// </summary>
    public int GrownCount { get; private set; }

    public GameObject GetPooledObject(int objectType)
    {
        var obj = Take(objectType);
        obj.SetActive(true);
        return obj;
    }

    public GameObject GetPooledObject(int objectType, Vector3 objectPos)
    {
        var obj = Take(objectType);
        obj.Position = objectPos;
        obj.SetActive(true);
        return obj;
    }

    public GameObject GetPooledObject(int objectType, Vector3 objectPos, Vector3 objectRotation)
    {
        var obj = Take(objectType);
        obj.Position = objectPos;
        obj.Rotation = RotationOf(objectRotation);
        obj.SetActive(true);
        return obj;
    }

    public GameObject GetPooledObjectAdd(int objectType)
    {
        var obj = GetPooledObject(objectType);
        pools[objectType].pooledObjects.Enqueue(obj);
        return obj;
    }

    public GameObject GetPooledObjectAdd(int objectType, Vector3 objectPos)
    {
        var obj = GetPooledObject(objectType, objectPos);
        pools[objectType].pooledObjects.Enqueue(obj);
        return obj;
    }

    public GameObject GetPooledObjectAdd(int objectType, Vector3 objectPos, Vector3 objectRotation)
    {
        var obj = GetPooledObject(objectType, objectPos, objectRotation);
        pools[objectType].pooledObjects.Enqueue(obj);
        return obj;
    }

    public void AddObject(int objectType, GameObject Obj)
    {
        ArgumentNullException.ThrowIfNull(Obj);
        Obj.SetActive(false);
        pools[objectType].pooledObjects.Enqueue(Obj);
    }

    protected override void Awake()
    {
        var root = new GameObject("ObjectPool");
        for (var i = 0; i < pools.Length; i++)
        {
            ref var pool = ref pools[i];
            pool.pooledObjects = new Queue<GameObject>(pool.poolSize);
            pool.objectParent = new GameObject(pool.objectPrefab.Name, root);
            for (var j = 0; j < pool.poolSize; j++)
            {
                pool.pooledObjects.Enqueue(Clone(pool));
            }
        }
    }

    private static GameObject Clone(in Pool pool)
    {
        var obj = pool.objectPrefab.Instantiate();
        obj.SetActive(false);
        obj.SetParent(pool.objectParent);
        return obj;
    }

    /// <summary>The head of the queue; an empty pool grows by one rather than failing half-way through a move.</summary>
    private GameObject Take(int objectType)
    {
        ref var pool = ref pools[objectType];
        if (pool.pooledObjects.TryDequeue(out var obj))
        {
            return obj;
        }

        GrownCount++;
        return Clone(pool);
    }

    private static Quaternion RotationOf(Vector3 eulerDegrees)
    {
        var radians = eulerDegrees * (MathF.PI / 180f);

        // Applied about z, then x, then y, as Euler angles of a y-up world usually are.
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }
}
