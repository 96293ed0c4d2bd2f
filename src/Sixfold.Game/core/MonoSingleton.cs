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

    // The look-up apart, so that the getter, read many times a frame, is small enough to be inlined.
    public static T? Instance => instance is { IsAlive: true } found ? found : Find();

    private static T? Find() => instance = GameObject.FindFirst<T>();
}
