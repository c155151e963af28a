using System;
using System.Text;

namespace Engine;

/// <summary>A text or binary file loaded from the assets (<c>.txt</c>, <c>.csv</c>, <c>.bytes</c>).</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] bytes;
    private string? text;

    /// <summary>
    /// Makes an asset of <paramref name="bytes"/>, kept as given (not copied); the text is decoded on first read. Null
    /// throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public TextAsset(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        this.bytes = bytes;
    }

    /// <summary>
    /// Makes an asset of <paramref name="text"/>, whose bytes are its UTF-8 encoding. Null throws
    /// <see cref="ArgumentNullException"/>.
    /// </summary>
    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
        bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The file read as UTF-8, without a byte-order mark.</summary>
    public string Text => text ??= DecodeUtf8(bytes);

    /// <summary>The file's bytes, unchanged. The array is the asset's own: do not change it.</summary>
    public byte[] Bytes => bytes;

    /// <summary>The text, as <see cref="Text"/>.</summary>
    public override string ToString() => Text;

    private static string DecodeUtf8(byte[] data)
    {
        ReadOnlySpan<byte> span = data;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
