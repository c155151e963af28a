using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace Quv.Extension;

// Bytes, Base64, streams and the compressed-text form (gzip, then Base64).
public static partial class StringExtension
{
    // The runtime's gzip writer emits nothing at all for empty input; the compressed form of the empty
    // text is a complete gzip member (header, empty final block, zero checksum and size) as elsewhere.
    private static readonly byte[] EmptyGzip = { 0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    public static byte[] GetBytes(this string value) => Encoding.Default.GetBytes(value);

    public static byte[] GetBytes(this string value, Encoding encoding) => encoding.GetBytes(value);

    public static string Encode(this string value, Encoding oldEncode, Encoding newEncode) =>
        newEncode.GetString(Encoding.Convert(oldEncode, newEncode, oldEncode.GetBytes(value)));

    public static string EncodeBase64(this string value) => EncodeBase64(value, null);

    public static string EncodeBase64(this string value, Encoding? encoding) => Convert.ToBase64String((encoding ?? Encoding.UTF8).GetBytes(value));

    public static string DecodeBase64(this string value) => DecodeBase64(value, null);

    public static string DecodeBase64(this string value, Encoding? encoding) => (encoding ?? Encoding.UTF8).GetString(Convert.FromBase64String(value));

    /// <summary>A fixed-size, readable and writable in-memory stream over the text's bytes (no byte-order mark).</summary>
    public static MemoryStream ToStream(this string value, Encoding? encoding = null) => new MemoryStream((encoding ?? Encoding.UTF8).GetBytes(value));

    /// <summary>The text's bytes gzip-compressed and Base64-encoded.</summary>
    public static string Compress(this string value)
    {
        byte[] bytes = Encoding.Default.GetBytes(value);
        if (bytes.Length == 0)
        {
            return Convert.ToBase64String(EmptyGzip);
        }

        using var memory = new MemoryStream();
        using (var gzip = new GZipStream(memory, CompressionMode.Compress, true))
        {
            gzip.Write(bytes, 0, bytes.Length);
        }

        return Convert.ToBase64String(memory.ToArray());
    }

    public static string Decompress(this string value)
    {
        byte[] compressed = Convert.FromBase64String(value);
        using var input = new MemoryStream(compressed);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = gzip.Read(chunk, 0, chunk.Length)) > 0)
        {
            output.Write(chunk, 0, read);
        }

        return Encoding.Default.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
