using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;

namespace Sixfold.Game.Tests.Presentation;

/// <summary>A headless scene holding only what one behaviour needs, built by the test.</summary>
internal static class TinyScene
{
    public static HeadlessRunner Run(Action build, float frameTime = 1f / 60f) =>
        new(world => world.RegisterScene(0, build), 0, seed: 3, frameTime: frameTime);

    /// <summary>A scene of one object carrying <typeparamref name="T"/>, which is handed back.</summary>
    public static HeadlessRunner With<T>(out T behaviour, float frameTime = 1f / 60f)
        where T : Behaviour, new()
    {
        T? built = null;
        var runner = Run(() => built = new GameObject(typeof(T).Name).AddComponent<T>(), frameTime);
        behaviour = built!;
        return runner;
    }
}
