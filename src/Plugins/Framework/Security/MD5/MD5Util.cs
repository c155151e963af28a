using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Quv.Security;

/// <summary>MD5 digests as 32 lowercase hex characters, and a six-character short code.</summary>
/// <remarks>MD5 names entries and files here; it is a digest for lookup, not for integrity against an attacker.</remarks>
public static class MD5Util
{
    private const string ShortAlphabet = "0123456789abcdefghijklmnopqrstuv";

    public static string GetMd5(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return GetMd5(Encoding.UTF8.GetBytes(str));
    }

    public static string GetMd5(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToHexStringLower(MD5.HashData(bytes));
    }

    /// <summary>The digest of a whole existing file, opened read-only with shared reading so that a read-only or open file can be hashed.</summary>
    public static string GetMd5FormFile(string filePath)
    {
        using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Convert.ToHexStringLower(MD5.HashData(stream));
    }

    /// <summary>The low 30 bits of the absolute value of the digest's first 32 bits, as six base-32 characters.</summary>
    public static string GetShortMd5(string str)
    {
        string digest = GetMd5(str);
        int head = int.Parse(digest.AsSpan(0, 8), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        uint value = unchecked((uint)(head < 0 ? -head : head));
        var chars = new char[6];
        for (int i = 0; i < 6; i++)
        {
            chars[i] = ShortAlphabet[(int)((value >> (25 - (5 * i))) & 0x1F)];
        }

        return new string(chars);
    }
}
