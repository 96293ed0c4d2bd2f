using Sixfold.Engine.Scene;

namespace Sixfold.Game.Core;

/// <summary>
/// Base of the game's managers: <see cref="Instance"/> finds the manager in the loaded scene on first
/// use and caches it. A manager destroyed by a scene load counts as absent, so the next access finds
/// the new scene's manager. Nothing is ever created here.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (instance is not { IsAlive: true })
            {
                instance = GameObject.FindFirst<T>();
            }

            return instance;
        }
    }
}
