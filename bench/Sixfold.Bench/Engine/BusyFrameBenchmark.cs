/*
 * Measures a frame of the board scene with Shuttles extra objects in flight, each running its own
 * coroutines and tweens; setup builds the scene and warms it up, and the benchmark then steps the
 * same runner.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Testing;

namespace Sixfold.Bench.Engine;

/// <summary>One engine frame of the board scene with many sequences and tweens running side by side.</summary>
[MemoryDiagnoser]
public class BusyFrameBenchmark
{
    private HeadlessRunner runner = null!;

    [Params(100, 400)]
    public int Shuttles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        runner = new HeadlessRunner(world => world.RegisterScene(0, () =>
        {
            BenchScene.BuildBoard();
            var flyers = new GameObject("flyers");
            for (var i = 0; i < Shuttles; i++)
            {
                // The position is set before the Shuttle is added, because its Awake stores it as
                // the home to return to.
                new GameObject("shuttle " + i, flyers) { Position = new Vector3(i % 20, 2f, i / 20) }.AddComponent<Shuttle>();
            }
        }));
        runner.Step(120);
    }

    [Benchmark]
    public void BusyFrame() => runner.Step();

    [GlobalCleanup]
    public void Cleanup() => runner.Dispose();
}
