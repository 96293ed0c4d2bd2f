/*
 * A forward-only cursor over a recording held in memory. Numbers, blocks and text all go through
 * Take, which checks what is left before it advances, so damaged input ends in a
 * RecordingException that names the part being read.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sixfold.Engine.Replay;

/// <summary>Reads a recording's bytes front to back, refusing any length that runs past the end or past its bound.</summary>
internal ref struct RecordingBytes(ReadOnlySpan<byte> bytes)
{
    /// <summary>
    /// Throwing on invalid bytes is what lets Text refuse bad UTF-8 instead of substituting
    /// characters.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlySpan<byte> bytes = bytes;
    /// <summary>
    /// The position lives in the struct, so a copy advances on its own; hand the reader on by ref.
    /// </summary>
    private int at;

    public readonly ReadOnlySpan<byte> Rest => bytes[at..];

    /// <summary>
    /// Nothing is checked here: the length must lie within Rest.
    /// </summary>
    public void Skip(int length) => at += length;

    public ReadOnlySpan<byte> Take(int length, string what)
    {
        // Compared with what remains, because at + length could overflow for a huge length.
        if (length < 0 || length > bytes.Length - at)
        {
            throw new RecordingException($"The recording is cut short or damaged in {what}.");
        }

        // A view into the recording's own bytes, not a copy.
        var taken = bytes.Slice(at, length);
        at += length;
        return taken;
    }

    public int Int32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));

    public long Int64(string what) => BinaryPrimitives.ReadInt64LittleEndian(Take(8, what));

    /// <summary>A length-prefixed run of bytes of at most <paramref name="longest"/>.</summary>
    public ReadOnlySpan<byte> Block(int longest, string what)
    {
        var length = Int32(what);
        // The caller's bound applies even when enough bytes remain; zero is allowed and gives an
        // empty block.
        if (length < 0 || length > longest)
        {
            throw new RecordingException($"The recording is damaged in {what}: a length of {length} bytes is out of bounds.");
        }

        return Take(length, what);
    }

    public string Text(int longest, string what)
    {
        var block = Block(longest, what);
        try
        {
            return Utf8.GetString(block);
        }
        catch (DecoderFallbackException)
        {
            throw new RecordingException($"The recording is damaged in {what}: the text is not UTF-8.");
        }
    }
}
