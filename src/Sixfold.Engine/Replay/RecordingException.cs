namespace Sixfold.Engine.Replay;

/// <summary>A recording that cannot be played: not one, of another version, damaged, or asking for something unsafe.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException()
    {
    }

    public RecordingException(string message)
        : base(message)
    {
    }

    public RecordingException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
