namespace Sixfold.Engine.Storage;

/// <summary>A record read at start-up, and where it came from; no record unless the source is a file.</summary>
public readonly record struct Loaded<T>(T? Value, LoadSource Source)
    where T : class;
