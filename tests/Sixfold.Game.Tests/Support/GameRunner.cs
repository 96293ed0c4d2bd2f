using Sixfold.Engine.Testing;
using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Support;

/// <summary>The real game scene, headless: a fixed frame time, a seed and a data folder of its own.</summary>
public sealed class GameRunner : IDisposable
{
    public GameRunner(SceneValues? values = null, int seed = 1, string? dataFolder = null, DateTime? startTime = null)
    {
        Values = values ?? new SceneValues();
        Runner = new HeadlessRunner(world => GameScene.Register(world, Values), GameScene.Index, seed, 1f / 60f, dataFolder, startTime: startTime);
    }

    public SceneValues Values { get; }

    public HeadlessRunner Runner { get; }

    public string DataFolder => Runner.DataFolder;

    public void Dispose() => Runner.Dispose();
}
