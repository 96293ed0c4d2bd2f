using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Sixfold.Engine.Testing;
using Sixfold.Game.Scene;

namespace Sixfold.Bench.Game;

/// <summary>
/// What the start does on its loading worker: a new world reads its data folder and the game scene is
/// built and started up, at a first run (its files written once) or a later one (its files read). Each
/// measurement is the first load of a process of its own, so what only that pays (compiling, JSON
/// metadata) counts as it does at a start.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class SceneLoadBenchmark
{
    private const int Side = 6;

    private string folder = null!;

    [Params(false, true)]
    public bool Saved { get; set; }

    [IterationSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "sixfold-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (Saved)
        {
            // The files a first run leaves, written as plain text so that nothing of the load runs before it is measured.
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"money\":100,\"level\":1,\"vibration\":1,\"sound\":1,\"first\":1,\"slotCount\":15}");
            File.WriteAllText(Path.Combine(folder, "FactorData.json"), "{\"ObjectTypeCount\":1,\"objectCount\":1,\"taskObjectCount\":1}");
            File.WriteAllText(Path.Combine(folder, "MultiplierData.json"), EmptyWonBoard());
        }
    }

    [Benchmark]
    public void LoadGameScene()
    {
        using var runner = new HeadlessRunner(world => GameScene.Register(world, new SceneValues()), GameScene.Index, dataFolder: folder);
    }

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    private static string EmptyWonBoard()
    {
        static string Six(string value) => string.Join(",", Enumerable.Repeat(value, Side));
        var column = $"{{\"multiplierBool\":[{Six("false")}],\"multiplierGO\":[{Six("{\"instanceID\":0}")}],\"multiplierCount\":[{Six("0")}]}}";
        return $"{{\"multiplierLists\":[{Six(column)}],\"isFinish\":true,\"slotCount\":15,\"FocusContract\":{{\"objectTypeCount\":[],\"objectCount\":[],\"maxItem\":0}}}}";
    }
}
