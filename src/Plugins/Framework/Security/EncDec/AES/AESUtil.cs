using System;
using System.Security.Cryptography;
using System.Text;

namespace Quv.Security;

/// <summary>
/// AES-CBC with 128-bit blocks; key and IV are texts whose UTF-8 bytes are used as they are.
/// </summary>
/// <remarks>
/// The text forms are obfuscation for stored texts and keep the zero padding that stored data was
/// written with: trailing zero bytes of the plain text do not come back. The byte forms carry
/// arbitrary binary data, so they use PKCS#7 padding, which returns every byte, trailing zeros
/// included; their cipher is handed over as the UTF-8 bytes of its Base64 text.
/// </remarks>
public static class AESUtil
{
    public static string Encrypt(string str) => Encrypt(str, AESKey.DefaultKey, AESKey.DefaultIV);

    public static string Decrypt(string str) => Decrypt(str, AESKey.DefaultKey, AESKey.DefaultIV);

    public static byte[] Encrypt(byte[] bytes) => Encrypt(bytes, AESKey.DefaultKey, AESKey.DefaultIV);

    public static byte[] Decrypt(byte[] bytes) => Decrypt(bytes, AESKey.DefaultKey, AESKey.DefaultIV);

    public static string Encrypt(string data, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToBase64String(Transform(Encoding.UTF8.GetBytes(data), key, iv, PaddingMode.Zeros, encrypt: true));
    }

    public static string Decrypt(string data, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(data);
        byte[] plain = Transform(Convert.FromBase64String(data), key, iv, PaddingMode.Zeros, encrypt: false);
        int length = plain.Length;
        while (length > 0 && plain[length - 1] == 0)
        {
            length--;
        }

        return Encoding.UTF8.GetString(plain, 0, length);
    }

    public static byte[] Encrypt(byte[] data, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Encoding.UTF8.GetBytes(Convert.ToBase64String(Transform(data, key, iv, PaddingMode.PKCS7, encrypt: true)));
    }

    public static byte[] Decrypt(byte[] data, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Transform(Convert.FromBase64String(Encoding.UTF8.GetString(data)), key, iv, PaddingMode.PKCS7, encrypt: false);
    }

    private static byte[] Transform(byte[] input, string key, string iv, PaddingMode padding, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        using Aes aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        byte[] ivBytes = Encoding.UTF8.GetBytes(iv);
        if (ivBytes.Length != aes.BlockSize / 8)
        {
            throw new CryptographicException("The IV must be " + (aes.BlockSize / 8) + " bytes.");
        }

        if (padding == PaddingMode.Zeros && input.Length == 0)
        {
            return Array.Empty<byte>();
        }

        return encrypt ? aes.EncryptCbc(input, ivBytes, padding) : aes.DecryptCbc(input, ivBytes, padding);
    }
}
