using BenchmarkDotNet.Running;
using Sixfold.Bench.Game;

// Frame-time, allocation and save-cost benchmarks. Run them in Release, for example
//   dotnet run -c Release --project bench/Sixfold.Bench -- --filter '*'
// Engine/ holds the engine's own (an idle frame, a busy frame); the game's (a frame of a board in
// play, saving the board file) go in Game/, one class per benchmark, and are found the same way.
// "levels [N] [SEEDS]" plays whole levels instead and reports their speed and worst frame.
if (args is ["levels", ..])
{
    var levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3;
    var seeds = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;
    return LevelSpeed.Run(levels, seeds);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
