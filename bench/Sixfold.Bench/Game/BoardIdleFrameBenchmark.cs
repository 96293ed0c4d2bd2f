using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;

namespace Sixfold.Bench.Game;

/// <summary>One frame of the game with a board in play and nothing happening: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class BoardIdleFrameBenchmark
{
    private HeadlessRunner runner = null!;

    [GlobalSetup]
    public void Setup() => runner = PlayingGame.Start();

    [Benchmark]
    public void IdleBoardFrame() => runner.Step();

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
