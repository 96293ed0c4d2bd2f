namespace Sixfold.Engine.Storage;

/// <summary>A store's content on its way to its file, <paramref name="Path"/> being the file's full path.</summary>
internal readonly record struct PendingWrite(int Rank, string Name, string Path, SaveContent Content);
