using System.Diagnostics;
using System.Globalization;
using Sixfold.Engine.Testing;
using Sixfold.Game.Autoplay;
using Sixfold.Game.Core;
using Sixfold.Game.Scene;
using Sixfold.Game.Ui;

namespace Sixfold.Bench.Game;

/// <summary>
/// Whole levels headless at the game's frame time of 1/60 s, with the automatic player: how many times
/// faster than real time they run (by the wall clock, and by the frame thread's own processor time,
/// which a busy machine disturbs less), and the worst single frame (a level's first frame lays out its
/// board). What BenchmarkDotNet cannot measure in one call. SIXFOLD_BENCH_EACH=1 prints every level.
/// </summary>
public static class LevelSpeed
{
    private const float FrameTime = 1f / 60f;
    private const int MostFramesPerLevel = 60 * 60 * 60;

    public static int Run(int levels, int seeds)
    {
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var gen0Before = GC.CollectionCount(0);
        var gen2Before = GC.CollectionCount(2);
        var totalFrames = 0L;
        var heapAfterFirstLevel = 0L;
        var heapAfterLastLevel = 0L;
        var ratios = new List<double>();
        var cpuRatios = new List<double>();
        var worst = new List<double>();
        var worstOfAll = 0L;
        var worstOfAllCollections = FrameCollections.None;
        var worstOfAllPlace = "";
        for (var seed = 1; seed <= seeds; seed++)
        {
            var data = Path.Combine(Path.GetTempPath(), "sixfold-bench-" + Guid.NewGuid().ToString("N"));
            var runner = new HeadlessRunner(world => GameScene.Register(world, new SceneValues()), GameScene.Index, seed, FrameTime, data, saveInBackground: true);
            var player = new PointerPlayer(runner, PlayStyle.Best, BuyPolicy.None);
            runner.StepUntil(() => Buttons.Instance!.startPanel.ActiveInHierarchy);
            runner.Press(Buttons.Instance!._startButton);
            for (var level = 0; level < levels; level++)
            {
                var startLevel = GameManager.Instance!.level;
                var frames = 0;
                var worstTicks = 0L;
                var worstFrame = 0;
                var worstCollections = FrameCollections.None;
                var clock = Stopwatch.StartNew();
                var cpuStart = ThreadClock.Seconds();

                // One clock reading a frame: a frame's end is the next one's start; the collection counts likewise.
                var frameStart = clock.ElapsedTicks;
                var collectionsAtStart = FrameCollections.Now();
                while (GameManager.Instance!.level == startLevel && frames < MostFramesPerLevel)
                {
                    player.Step();
                    var frameEnd = clock.ElapsedTicks;
                    var collectionsAtEnd = collectionsAtStart.Current();
                    if (frameEnd - frameStart > worstTicks)
                    {
                        worstTicks = frameEnd - frameStart;
                        worstFrame = frames;
                        worstCollections = collectionsAtEnd - collectionsAtStart;
                    }

                    frameStart = frameEnd;
                    collectionsAtStart = collectionsAtEnd;
                    frames++;
                }

                // Both clocks are read before the heap is measured below, by a full collection.
                var wall = clock.Elapsed.TotalSeconds;
                var cpu = ThreadClock.Seconds() - cpuStart;
                if (worstTicks > worstOfAll)
                {
                    worstOfAll = worstTicks;
                    worstOfAllCollections = worstCollections;
                    worstOfAllPlace = string.Create(CultureInfo.InvariantCulture, $"seed {seed} level {level + 1} frame {worstFrame}");
                }

                totalFrames += frames;

                // The headless runner keeps every sound and pulse played, for tests to look at; a long run would measure that list.
                runner.Audio.Clear();
                runner.Vibrations.Clear();
                if (seed == 1 && level == 0)
                {
                    heapAfterFirstLevel = GC.GetTotalMemory(forceFullCollection: true);
                }
                else if (seed == 1 && level == levels - 1)
                {
                    heapAfterLastLevel = GC.GetTotalMemory(forceFullCollection: true);
                }

                cpuRatios.Add(frames * FrameTime / cpu);
                if (Environment.GetEnvironmentVariable("SIXFOLD_BENCH_EACH") is not null)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed} level {level + 1}: {frames} frames, real time × {frames * FrameTime / wall:F0}, worst frame {worstTicks * 1000.0 / Stopwatch.Frequency:F2} ms (frame {worstFrame}, {worstCollections} collections), managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1024} KB"));
                }

                ratios.Add(frames * FrameTime / wall);
                worst.Add(worstTicks * 1000.0 / Stopwatch.Frequency);
            }

            // The writer has the last saves on disk before the folder goes.
            runner.Dispose();
            Directory.Delete(data, recursive: true);
        }

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed heap after the first level {heapAfterFirstLevel / 1024} KB, after the last of the first seed {heapAfterLastLevel / 1024} KB"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{totalFrames} frames: {allocated / (double)totalFrames:F0} B allocated a frame on average (scene loads included), {GC.CollectionCount(0) - gen0Before} gen-0 and {GC.CollectionCount(2) - gen2Before} gen-2 collections"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ratios.Count} levels: real time × {Median(ratios):F0} (median; {ratios.Min():F0} to {ratios.Max():F0}), × {Median(cpuRatios):F0} of the frame thread's own time; worst frame {Median(worst):F2} ms (median of the levels' worst; {worst.Max():F2} ms at most, at {worstOfAllPlace}, with {worstOfAllCollections} collections in it)"));
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
