using System.Globalization;

namespace Sixfold.Engine.Replay;

/// <summary>Reads a recording from outside defensively: anything it cannot trust is refused with a <see cref="RecordingException"/> that says why.</summary>
public static class RecordingReader
{
    /// <summary>Larger than any session the game records (its files and its most frames); a file this large is not one.</summary>
    private const long LargestRecording = 160L * 1024 * 1024;

    public static SessionRecording Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > LargestRecording)
            {
                throw new RecordingException($"The file '{path}' is too large to be a recording.");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"The recording '{path}' could not be read: {error.Message}", error);
        }

        return Parse(bytes);
    }

    public static SessionRecording Parse(ReadOnlySpan<byte> bytes)
    {
        var reader = new RecordingBytes(bytes);
        var start = StartRecord.Read(ref reader);
        var frames = new List<FrameInput>();
        var previous = default(FrameInput);
        var rest = reader.Rest;
        while (RecordingFormat.TryDecode(rest, previous, frames.Count, out var frame, out var length))
        {
            if (frames.Count == RecordingFormat.MostFrames)
            {
                throw new RecordingException(string.Create(CultureInfo.InvariantCulture, $"The recording is damaged: it holds more than the {RecordingFormat.MostFrames} frames a recording can."));
            }

            frames.Add(frame);
            previous = frame;
            rest = rest[length..];
        }

        return new SessionRecording(start, frames, CutShort: !rest.IsEmpty);
    }
}
