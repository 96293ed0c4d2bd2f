using System.Buffers;

namespace Sixfold.Engine.Storage;

/// <summary>A store's text made on the frame thread.</summary>
internal sealed class TextContent(string text) : SaveContent
{
    public override void WriteTo(IBufferWriter<byte> bytes)
    {
        var span = bytes.GetSpan(FileStore.Utf8.GetMaxByteCount(text.Length));
        bytes.Advance(FileStore.Utf8.GetBytes(text, span));
    }

    public override string Text() => text;
}
