namespace Sixfold.Engine.Replay;

/// <summary>
/// Writes a session as it is played: its start at once, then each frame's input into a buffer made
/// beforehand, which goes to the file in chunks. A frame allocates nothing. A recording that reaches
/// its size bound or cannot be written stops there, and the game plays on.
/// </summary>
public sealed class SessionRecorder : IDisposable
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>Frames between writes of what the buffer holds, so that a killed game loses little of its end.</summary>
    private const int FramesPerWrite = 600;

    private readonly byte[] buffer = new byte[ChunkBytes + RecordingFormat.LongestFrame];
    private readonly long largest;
    private readonly Action<string> report;
    private FileStream? stream;
    private FrameInput previous;
    private int buffered;
    private long written;
    private int sinceWrite;

    private SessionRecorder(string path, FileStream stream, long largest, Action<string> report)
    {
        Path = path;
        this.stream = stream;
        this.largest = largest;
        this.report = report;
    }

    public string Path { get; }

    /// <summary>How many frames are recorded: the number of the last one.</summary>
    public int Frames { get; private set; }

    /// <summary>Whether frames are still recorded (not stopped by the size bound or a failed write).</summary>
    public bool Recording => stream is not null;

    /// <summary>Starts a recording at <paramref name="path"/>; null, with a report, when it cannot be made.</summary>
    /// <param name="largest">The size at which the recording stops.</param>
    public static SessionRecorder? Start(string path, SessionStart start, long largest, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(report);
        var head = StartRecord.Write(start);
        FileStream? stream = null;
        try
        {
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            stream.Write(head);
            return new SessionRecorder(path, stream, largest, report) { written = head.Length };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            report($"The session is not recorded: {path} could not be written ({error.Message}).");
            return null;
        }
    }

    /// <summary>Records the input of the next frame; call before the frame runs, so that a frame that fails is in the recording.</summary>
    public void Append(in FrameInput frame)
    {
        if (stream is null)
        {
            return;
        }

        if (written + buffered + RecordingFormat.LongestFrame > largest || Frames == RecordingFormat.MostFrames)
        {
            WriteBuffered();
            Close($"The session recording {Path} reached its size bound at frame {Frames}; what comes later is not recorded.");
            return;
        }

        buffered += RecordingFormat.Encode(frame, previous, buffer.AsSpan(buffered));
        previous = frame;
        Frames++;
        if (buffered >= ChunkBytes || ++sinceWrite >= FramesPerWrite)
        {
            WriteBuffered();
        }
    }

    /// <summary>Writes every recorded frame to the file.</summary>
    public void Flush() => WriteBuffered();

    public void Dispose()
    {
        Flush();
        Close(null);
    }

    private void WriteBuffered()
    {
        sinceWrite = 0;
        if (buffered == 0 || stream is null)
        {
            return;
        }

        try
        {
            stream.Write(buffer, 0, buffered);
            written += buffered;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Close($"The session recording {Path} stopped at frame {Frames}: {error.Message}");
        }

        buffered = 0;
    }

    private void Close(string? why)
    {
        stream?.Dispose();
        stream = null;
        if (why is not null)
        {
            report(why);
        }
    }
}
