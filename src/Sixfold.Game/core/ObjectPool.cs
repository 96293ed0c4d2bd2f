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

    public GameObject GetPooledObject(int objectType) => throw new NotImplementedException();

    public GameObject GetPooledObject(int objectType, Vector3 objectPos) => throw new NotImplementedException();

    public GameObject GetPooledObject(int objectType, Vector3 objectPos, Vector3 objectRotation) => throw new NotImplementedException();

    public GameObject GetPooledObjectAdd(int objectType) => throw new NotImplementedException();

    public GameObject GetPooledObjectAdd(int objectType, Vector3 objectPos) => throw new NotImplementedException();

    public GameObject GetPooledObjectAdd(int objectType, Vector3 objectPos, Vector3 objectRotation) => throw new NotImplementedException();

    public void AddObject(int objectType, GameObject Obj) => throw new NotImplementedException();
}
