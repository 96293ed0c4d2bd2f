using BenchmarkDotNet.Running;
using Sixfold.Bench.Game;

// Frame-time, allocation and save-cost benchmarks. Run them in Release, for example
//   dotnet run -c Release --project bench/Sixfold.Bench -- --filter '*'
// Engine/ holds the engine's own (an idle frame, a busy frame); the game's (a frame of a board in
// play, saving the board file) go in Game/, one class per benchmark, and are found the same way.
// "levels [N] [SEEDS]" plays whole levels instead and reports their speed and worst frame; "clear"
// clears a whole board at once and reports its worst frame; "idle [recorded]" times a board at rest,
// optionally with each frame recorded.
if (args is ["levels", ..])
{
    var levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3;
    var seeds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
    return LevelSpeed.Run(levels, seeds);
}

if (args is ["clear", ..])
{
    return WholeBoardClear.Run();
}

if (args is ["idle", ..])
{
    using var runner = PlayingGame.Start();

    // "idle recorded": each frame also recorded and handed to the game as the window does.
    using var recording = args is [_, "recorded"] ? RecordedFrames.Start(runner) : null;
    var clock = System.Diagnostics.Stopwatch.StartNew();
    for (var i = 0; i < 2_000_000; i++)
    {
        runner.Step();
    }

    Console.WriteLine($"{clock.Elapsed.TotalMilliseconds * 1000 / 2_000_000:F3} us a frame{(recording is null ? string.Empty : ", recorded")}");
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
