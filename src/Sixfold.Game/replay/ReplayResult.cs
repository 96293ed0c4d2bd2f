namespace Sixfold.Game.Replay;

/// <summary>What a replay played: how many frames, and whether the recording's last frame was cut off.</summary>
public sealed record ReplayResult(int Frames, bool CutShort);
