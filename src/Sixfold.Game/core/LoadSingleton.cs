using Sixfold.Engine.Scene;

namespace Sixfold.Game.Core;

/// <summary>
/// Base of a manager that must exist in every scene and outlive scene loads: <see cref="Instance"/>
/// finds it or creates it, under a lock, and surplus copies destroy their own object.
/// </summary>
public abstract class LoadSingleton<T> : Behaviour
    where T : LoadSingleton<T>, new()
{
#pragma warning disable CA1000 // The accessor is the point of the type.
    private static readonly Lock LockObject = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (instance is { IsAlive: true })
            {
                return instance;
            }

            lock (LockObject)
            {
                if (instance is not { IsAlive: true })
                {
                    instance = GameObject.FindFirst<T>() ?? CreateInstance();
                }

                return instance;
            }
        }
    }
#pragma warning restore CA1000

    private static T CreateInstance()
    {
        var holder = new GameObject();
        var created = holder.AddComponent<T>();
        holder.Name = typeof(T).Name;
        return created;
    }

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = (T)this;
            GameObject.KeepOnSceneLoad();
        }
        else if (instance != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
