using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sixfold.Game.Tests")]
[assembly: InternalsVisibleTo("Sixfold.Desktop")]

// The desktop program's assembly is named after the game.
[assembly: InternalsVisibleTo("Sixfold")]
[assembly: InternalsVisibleTo("Sixfold.Bench")]
[assembly: InternalsVisibleTo("Sixfold.Simulator")]
