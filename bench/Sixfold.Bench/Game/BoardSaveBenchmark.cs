using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Testing;
using Sixfold.Game.Board;
using Sixfold.Game.Core;

namespace Sixfold.Bench.Game;

/// <summary>
/// A frame of a board at rest that saves the board file, as every placed piece makes: what the save
/// costs the frame thread beside an idle frame (<see cref="BoardIdleFrameBenchmark"/>), the writer
/// thread making the file's text and writing it.
/// </summary>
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
    public void SaveBoard()
    {
        GameManager.Instance!.MultiplierPlacementWrite(record);
        runner.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
