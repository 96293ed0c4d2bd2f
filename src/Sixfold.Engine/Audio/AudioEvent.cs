namespace Sixfold.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
    OneShot,
}

/// <summary>What a headless run heard: in which frame which clip was played or stopped.</summary>
public readonly record struct AudioEvent(int Frame, AudioEventKind Kind, string ClipName, bool Loop);
