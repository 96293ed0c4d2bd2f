using System.Buffers;

namespace Sixfold.Engine.Storage;

/// <summary>
/// What a store's file is to hold, taken at the end of the frame that changed it. Taking it is all the
/// frame does; the bytes are made later, on the writer thread in the window, and again by a read of
/// the store that comes before the write ends. So a content never changes once taken, and making its
/// bytes looks at nothing the frame goes on changing.
/// </summary>
public abstract class SaveContent
{
    /// <summary>A text taken as it is.</summary>
    public static SaveContent Of(string text) => new TextContent(text);

    /// <summary>Adds the file's bytes, UTF-8, to <paramref name="bytes"/>; safe on any thread.</summary>
    public abstract void WriteTo(IBufferWriter<byte> bytes);

    /// <summary>The file's text, for a read of the store before its write has ended.</summary>
    public virtual string Text()
    {
        var bytes = new ArrayBufferWriter<byte>();
        WriteTo(bytes);
        return FileStore.Utf8.GetString(bytes.WrittenSpan);
    }
}
