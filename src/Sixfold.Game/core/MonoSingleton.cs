using System.Runtime.CompilerServices;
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

    // The look-up apart, so that the getter, read many times a frame, is small; and inlined by order:
    // left to itself the runtime called it as one body shared by every manager, which had to find the
    // manager's cached field anew at each call.
    public static T? Instance
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => instance is { IsAlive: true } found ? found : Find();
    }

    private static T? Find() => instance = GameObject.FindFirst<T>();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
