using System;

namespace Engine;

/// <summary>UTF-8 file contents as the JSON reader takes them.</summary>
internal static class Utf8Text
{
    /// <summary>
    /// <paramref name="bytes"/> without a leading UTF-8 byte-order mark. Editors on some systems save
    /// one in front of a hand-edited JSON file, and the JSON reader refuses the whole file for it.
    /// </summary>
    internal static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
}
