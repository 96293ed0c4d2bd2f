namespace Sixfold.Engine.Replay;

/// <summary>A recorded session, read back: how it started and the input of each frame.</summary>
/// <param name="CutShort">Whether the last frame was cut off (a session killed while writing it); the whole frames before it are kept.</param>
public sealed record SessionRecording(SessionStart Start, IReadOnlyList<FrameInput> Frames, bool CutShort);
