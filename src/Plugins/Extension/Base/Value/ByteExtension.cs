using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Quv.Extension;

/// <summary>
/// Byte-array search, hexadecimal and Base64 texts, little-endian reads, hashing by name, bit
/// operations on one byte, files, streams and reading objects of the library's tagged binary form.
/// </summary>
/// <remarks><c>ToString(bytes)</c> without a start index is the array's own <c>ToString</c> on an array variable; call <c>ByteExtension.ToString(bytes)</c>.</remarks>
public static class ByteExtension
{
    /// <summary>The first index at which all of <paramref name="other"/> occurs; 0 for an empty <paramref name="other"/>, -1 when absent.</summary>
    public static int IndexOf(this byte[] bytes, byte[] other)
    {
        if (other is null)
        {
            throw new ArgumentNullException(nameof(other));
        }

        if (bytes is null)
        {
            throw new ArgumentNullException(nameof(bytes));
        }

        if (other.Length == 0)
        {
            return 0;
        }

        int last = bytes.Length - other.Length;
        int start = 0;
        while (true)
        {
            int index = Array.IndexOf(bytes, other[0], start);
            if (index < 0 || index > last)
            {
                return -1;
            }

            int matched = 1;
            while (matched < other.Length && bytes[index + matched] == other[matched])
            {
                matched++;
            }

            if (matched == other.Length)
            {
                return index;
            }

            start = index + 1;
        }
    }

    public static string ToHex(this byte b) => b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture);

    public static string ToHex(this IEnumerable<byte> bytes)
    {
        var text = new StringBuilder();
        foreach (byte b in bytes)
        {
            text.Append(ToHex(b));
        }

        return text.ToString();
    }

    /// <summary>Each pair followed by one space, the last one too.</summary>
    public static string ToHexWithSpace(this IEnumerable<byte> bytes)
    {
        var text = new StringBuilder();
        foreach (byte b in bytes)
        {
            text.Append(ToHex(b)).Append(' ');
        }

        return text.ToString();
    }

    public static string ToBase64String(this byte[] bytes) => Convert.ToBase64String(bytes);

    public static int ToInt(this byte[] bytes, int startIndex = 0) => BitConverter.ToInt32(bytes, startIndex);

    public static long ToLong(this byte[] bytes, int startIndex = 0) => BitConverter.ToInt64(bytes, startIndex);

    public static char ToChar(this byte[] bytes, int startIndex = 0) => BitConverter.ToChar(bytes, startIndex);

    public static float ToFloat(this byte[] bytes, int startIndex = 0) => BitConverter.ToSingle(bytes, startIndex);

    public static double ToDouble(this byte[] bytes, int startIndex = 0) => BitConverter.ToDouble(bytes, startIndex);

    public static bool ToBoolean(this byte[] bytes, int startIndex = 0) => BitConverter.ToBoolean(bytes, startIndex);

    /// <summary>Upper-case pairs joined by "-", for example 01-AB.</summary>
    public static string ToString(this byte[] bytes, int startIndex = 0) => BitConverter.ToString(bytes, startIndex);

    public static string Decode(this byte[] bytes, Encoding encoding) => encoding.GetString(bytes);

    /// <summary>
    /// A checksum by algorithm name (MD5, SHA1, SHA256, SHA384, SHA512, with or without a hyphen, any
    /// letter case); SHA-1 for a null or empty name; null for a name that is no hash algorithm. Meant
    /// for checksums, never for passwords.
    /// </summary>
    public static byte[]? Hash(this byte[] bytes, string? hashName)
    {
        string name = string.IsNullOrEmpty(hashName) ? "SHA1" : hashName.Replace("-", string.Empty, StringComparison.Ordinal).ToUpperInvariant();
        if (name.StartsWith("SYSTEM.SECURITY.CRYPTOGRAPHY.", StringComparison.Ordinal))
        {
            name = name.Substring("SYSTEM.SECURITY.CRYPTOGRAPHY.".Length);
        }

        return name switch
        {
            "MD5" => MD5.HashData(bytes),
            "SHA" or "SHA1" => SHA1.HashData(bytes),
            "SHA256" => SHA256.HashData(bytes),
            "SHA384" => SHA384.HashData(bytes),
            "SHA512" => SHA512.HashData(bytes),
            _ => null,
        };
    }

    /// <summary>Bit <paramref name="index"/> (modulo 32) of <paramref name="b"/>; false for 8 to 31, which lie outside the byte.</summary>
    public static bool GetBit(this byte b, int index) => ((b >> index) & 1) == 1;

    public static byte SetBit(this byte b, int index) => (byte)(b | (1 << index));

    public static byte ClearBit(this byte b, int index) => (byte)(b & ~(1 << index));

    public static byte ReverseBit(this byte b, int index) => (byte)(b ^ (1 << index));

    public static byte[] Save(this byte[] bytes, string path)
    {
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>A new in-memory stream over the array: position 0, writable within its length, not growable.</summary>
    public static MemoryStream ToMemoryStream(this byte[] bytes) => new MemoryStream(bytes);

    /// <summary>
    /// Writes <paramref name="value"/> in the library's tagged binary form, which <see cref="ToType{T}"/>
    /// reads back; a value outside the closed set of that form raises a serialization error.
    /// </summary>
    public static byte[] ToBytes(object? value) => TaggedBinary.Write(value);

    /// <summary>
    /// Reads one object of the library's tagged binary form (see <see cref="TaggedBinary"/>): only
    /// primitives, texts, arrays, lists, dictionaries, enumerations and types marked serializable in the
    /// project's own assemblies. Outside bytes never choose any other type to create; anything else,
    /// and a result that is not a T, raises a serialization error.
    /// </summary>
    public static T ToType<T>(this byte[] bytes)
    {
        object? value = TaggedBinary.Read(bytes);
        if (value is T typed)
        {
            return typed;
        }

        if (value is null && default(T) is null)
        {
            return default!;
        }

        throw new System.Runtime.Serialization.SerializationException(
            "The bytes hold " + (value?.GetType().FullName ?? "null") + ", not " + typeof(T).FullName + ".");
    }
}
