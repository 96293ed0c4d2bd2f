using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Sixfold.Game.Tests")]
[assembly: InternalsVisibleTo("Sixfold.Desktop")]
[assembly: InternalsVisibleTo("Sixfold.Bench")]
