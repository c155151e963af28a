/*
 * Runs texts and byte arrays through DES. Each public overload ends in Transform, which builds a
 * new cipher object per call, so no cipher state carries over. The text forms wrap it: UTF-8 bytes
 * in and Base64 out when encrypting, the reverse when decrypting. Overloads without a key take
 * both values from DESKey.
 */
using System;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Quv.Security;

/// <summary>DES-CBC with PKCS#7 padding; key and IV are 8-character texts whose ASCII bytes are used.</summary>
public static class DESUtil
{
    public static string Encrypt(string str) => Encrypt(str, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string Decrypt(string str) => Decrypt(str, DESKey.DefaultKey, DESKey.DefaultIV);

    public static byte[] Encrypt(byte[] bytes) => Encrypt(bytes, DESKey.DefaultKey, DESKey.DefaultIV);

    public static byte[] Decrypt(byte[] bytes) => Decrypt(bytes, DESKey.DefaultKey, DESKey.DefaultIV);

    public static string Encrypt(string text, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToBase64String(Transform(Encoding.UTF8.GetBytes(text), key, iv, encrypt: true));
    }

    /// <summary>
    /// Text that is not valid Base64 throws FormatException before any key is looked at.
    /// </summary>
    public static string Decrypt(string text, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encoding.UTF8.GetString(Transform(Convert.FromBase64String(text), key, iv, encrypt: false));
    }

    public static byte[] Encrypt(byte[] bytes, string key, string iv) => Transform(bytes, key, iv, encrypt: true);

    public static byte[] Decrypt(byte[] bytes, string key, string iv) => Transform(bytes, key, iv, encrypt: false);

    private static byte[] Transform(byte[] input, string key, string iv, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        using DES des = DES.Create();
        des.Mode = CipherMode.CBC;
        des.Padding = PaddingMode.PKCS7;
        // The setter throws CryptographicException unless the key is 8 bytes, and also for DES's
        // known weak keys.
        des.Key = Encoding.ASCII.GetBytes(key);
        des.IV = Encoding.ASCII.GetBytes(iv);
        using ICryptoTransform transform = encrypt ? des.CreateEncryptor() : des.CreateDecryptor();
        using var memory = new MemoryStream();
        using (var crypto = new CryptoStream(memory, transform, CryptoStreamMode.Write, leaveOpen: true))
        {
            crypto.Write(input, 0, input.Length);
            // Encrypting, this writes the padded last block: 5 bytes become 8, and 8 become 16.
            // Decrypting, it strips the padding and throws CryptographicException if that is
            // malformed.
            crypto.FlushFinalBlock();
        }

        return memory.ToArray();
    }
}
