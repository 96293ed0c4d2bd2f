using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;

namespace Sixfold.Bench.Game;

/// <summary>One frame of the game with clears, contract flights, stars and slot fills running.</summary>
[MemoryDiagnoser]
public class BoardBusyFrameBenchmark
{
    private HeadlessRunner runner = null!;
    private BusyBoard busy = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = PlayingGame.Start();
        busy = new BusyBoard(runner);

        // Into the steady state: several clears and a fill under way.
        for (var i = 0; i < 600; i++)
        {
            busy.Step();
        }
    }

    [Benchmark]
    public void BusyBoardFrame() => busy.Step();

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
