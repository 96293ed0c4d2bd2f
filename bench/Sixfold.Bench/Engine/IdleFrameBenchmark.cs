using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;

namespace Sixfold.Bench.Engine;

/// <summary>One engine frame of a board-sized scene in which nothing happens: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private HeadlessRunner runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(world => world.RegisterScene(0, BenchScene.BuildBoard));
        runner.Step(120);
    }

    [Benchmark]
    public void IdleFrame() => runner.Step();

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
