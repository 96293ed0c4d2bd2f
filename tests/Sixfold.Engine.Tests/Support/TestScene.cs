using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;

namespace Sixfold.Engine.Tests.Support;

/// <summary>Headless runs of small hand-built scenes.</summary>
internal static class TestScene
{
    /// <summary>A run whose scene 0 is built by <paramref name="build"/>, already loaded.</summary>
    public static HeadlessRunner Run(Action build, float frameTime = 1f / 60f, int seed = 1) =>
        new(world => world.RegisterScene(0, build), seed: seed, frameTime: frameTime);

    /// <summary>Builds an object while the game runs, the way a template does: start-up steps run when the build is done.</summary>
    public static GameObject Build(Func<GameObject> factory) => new Template("test", factory).Instantiate();

    /// <summary>A sequence that waits once and then runs an action.</summary>
    public static System.Collections.IEnumerator WaitThen(object? wait, Action after)
    {
        yield return wait;
        after();
    }
}
