namespace Sixfold.Engine.Replay;

/// <summary>A file of the data folder as it was when the session started; <see cref="Name"/> is a plain name.</summary>
public sealed record RecordedFile(string Name, byte[] Content);
