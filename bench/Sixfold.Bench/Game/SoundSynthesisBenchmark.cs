using BenchmarkDotNet.Attributes;
using Sixfold.Game.Presentation;

namespace Sixfold.Bench.Game;

/// <summary>Synthesising the music loop and the four effects, which the first scene of a run waits for; the goal is a few milliseconds.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public float[] Music() => GameSounds.MakeMusic();

    [Benchmark]
    public int Effects() =>
        GameSounds.MakeSwipe().Length + GameSounds.MakeMerge().Length + GameSounds.MakeStar().Length + GameSounds.MakeFinish().Length;
}
