using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Bench.Game;

/// <summary>One save of the board file of a board in play, as every placed piece makes.</summary>
[MemoryDiagnoser]
public class BoardSaveBenchmark
{
    private HeadlessRunner runner = null!;
    private MultiplierSystem.MultiplierStat record = null!;

    [GlobalSetup]
    public void Setup()
    {
        runner = PlayingGame.Start();
        record = MultiplierSystem.Instance!.multiplierStat;
    }

    [Benchmark]
    public void SaveBoard() => GameManager.Instance!.MultiplierPlacementWrite(record);

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
