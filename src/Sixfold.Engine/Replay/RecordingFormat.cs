using System.Buffers.Binary;
using System.Numerics;

namespace Sixfold.Engine.Replay;

/// <summary>
/// The recording's layout, little-endian: a mark, the format version, the session's start (version,
/// seed, time, scene values, files), then one record per frame. A frame record is a byte of flags, then
/// only what changed since the frame before: a frame at rest with the last frame time is one byte.
/// </summary>
internal static class RecordingFormat
{
    public const int Version = 1;

    /// <summary>The most frames a recording holds, about 18 hours at 60 a second, so that reading one back has a bound in memory.</summary>
    public const int MostFrames = 4_000_000;

    /// <summary>The most bytes a frame record takes: its flags, a frame time, a pointer, keys and a window size.</summary>
    public const int LongestFrame = 1 + 4 + 8 + 8 + 8;

    private const byte NewFrameTime = 1 << 0;
    private const byte NewPointer = 1 << 1;
    private const byte NewKeys = 1 << 2;
    private const byte NewWindow = 1 << 3;
    private const byte PointerDown = 1 << 4;
    private const byte Shift = 1 << 5;
    private const byte PointerMoved = 1 << 6;
    private const byte KnownFlags = (1 << 7) - 1;

    public static ReadOnlySpan<byte> Mark => "SIXFOLD SESSION\n"u8;

    /// <summary>Writes the frame's record into <paramref name="into"/> (at least <see cref="LongestFrame"/> long) and returns its length.</summary>
    public static int Encode(in FrameInput frame, in FrameInput previous, Span<byte> into)
    {
        var flags = (byte)((frame.PointerDown ? PointerDown : 0) | (frame.Shift ? Shift : 0) | (frame.PointerMoved ? PointerMoved : 0));
        var at = 1;
        if (!SameBits(frame.FrameTime, previous.FrameTime))
        {
            flags |= NewFrameTime;
            BinaryPrimitives.WriteSingleLittleEndian(into[at..], frame.FrameTime);
            at += 4;
        }

        if (!SameBits(frame.Pointer.X, previous.Pointer.X) || !SameBits(frame.Pointer.Y, previous.Pointer.Y))
        {
            flags |= NewPointer;
            BinaryPrimitives.WriteSingleLittleEndian(into[at..], frame.Pointer.X);
            BinaryPrimitives.WriteSingleLittleEndian(into[(at + 4)..], frame.Pointer.Y);
            at += 8;
        }

        if (frame.KeysPressed != previous.KeysPressed || frame.KeysRepeated != previous.KeysRepeated)
        {
            flags |= NewKeys;
            at += WritePair(into[at..], frame.KeysPressed, frame.KeysRepeated);
        }

        if (frame.WindowWidth != previous.WindowWidth || frame.WindowHeight != previous.WindowHeight)
        {
            flags |= NewWindow;
            at += WritePair(into[at..], frame.WindowWidth, frame.WindowHeight);
        }

        into[0] = flags;
        return at;
    }

    /// <summary>
    /// Reads the frame record at the start of <paramref name="from"/>; false when it is cut off. A
    /// record that no writer makes (an unknown flag, a value no frame can hold) throws.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> from, in FrameInput previous, int index, out FrameInput frame, out int length)
    {
        frame = default;
        length = 0;
        if (from.IsEmpty)
        {
            return false;
        }

        var flags = from[0];
        if ((flags & ~KnownFlags) != 0)
        {
            throw Damaged(index, "it has a mark that no recording uses");
        }

        var needed = 1 + ((flags & NewFrameTime) != 0 ? 4 : 0) + ((flags & NewPointer) != 0 ? 8 : 0) + ((flags & NewKeys) != 0 ? 8 : 0) + ((flags & NewWindow) != 0 ? 8 : 0);
        if (from.Length < needed)
        {
            return false;
        }

        var at = 1;
        var frameTime = previous.FrameTime;
        if ((flags & NewFrameTime) != 0)
        {
            frameTime = BinaryPrimitives.ReadSingleLittleEndian(from[at..]);
            at += 4;
        }

        var pointer = previous.Pointer;
        if ((flags & NewPointer) != 0)
        {
            pointer = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(from[at..]), BinaryPrimitives.ReadSingleLittleEndian(from[(at + 4)..]));
            at += 8;
        }

        var (pressed, repeated) = (previous.KeysPressed, previous.KeysRepeated);
        if ((flags & NewKeys) != 0)
        {
            (pressed, repeated) = ReadPair(from[at..]);
            at += 8;
        }

        var (width, height) = (previous.WindowWidth, previous.WindowHeight);
        if ((flags & NewWindow) != 0)
        {
            (width, height) = ReadPair(from[at..]);
            at += 8;
        }

        if (!float.IsFinite(frameTime) || frameTime < 0f || !float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y) || width < 1 || height < 1)
        {
            throw Damaged(index, "it holds a frame time, a pointer or a window size that no frame has");
        }

        frame = new FrameInput(frameTime, (flags & PointerDown) != 0, pointer, pressed, repeated, (flags & Shift) != 0, (flags & PointerMoved) != 0, width, height);
        length = at;
        return true;
    }

    private static RecordingException Damaged(int index, string why) =>
        new(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"The recording is damaged at frame {index + 1}: {why}."));

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static int WritePair(Span<byte> into, int first, int second)
    {
        BinaryPrimitives.WriteInt32LittleEndian(into, first);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], second);
        return 8;
    }

    private static (int First, int Second) ReadPair(ReadOnlySpan<byte> from) =>
        (BinaryPrimitives.ReadInt32LittleEndian(from), BinaryPrimitives.ReadInt32LittleEndian(from[4..]));
}
