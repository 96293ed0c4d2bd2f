using BenchmarkDotNet.Running;

// Frame-time, allocation and save-cost benchmarks. Run them in Release, for example
//   dotnet run -c Release --project bench/Sixfold.Bench -- --filter '*'
// Engine/ holds the engine's own (an idle frame, a busy frame); the game's (a frame of a board in
// play, saving the board file) go in Game/, one class per benchmark, and are found the same way.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
