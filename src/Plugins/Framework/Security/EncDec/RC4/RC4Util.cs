using System;

namespace Quv.Security;

/// <summary>
/// An RC4-style transform of 16-bit characters, its own inverse. It obfuscates stored texts; it is no
/// cipher to rely on. It differs from standard RC4 on purpose (texts already stored depend on it): the
/// output index starts at 0, j carries over from the key schedule, and only the low byte of each
/// character is changed.
/// </summary>
public static class RC4Util
{
    public static string Encrypt(string str) => RC4Encode(str, RC4Key.DefaultKey);

    public static string Decrypt(string str) => RC4Encode(str, RC4Key.DefaultKey);

    public static string Encrypt(string data, string key) => RC4Encode(data, key);

    public static string Decrypt(string data, string key) => RC4Encode(data, key);

    private static string RC4Encode(string input, string key)
    {
        if (input is null || key is null)
        {
            throw new NullReferenceException();
        }

        if (key.Length == 0)
        {
            throw new IndexOutOfRangeException("The RC4 key is empty.");
        }

        Span<int> s = stackalloc int[256];
        for (int n = 0; n < 256; n++)
        {
            s[n] = n;
        }

        int j = 0;
        for (int i = 0; i < 256; i++)
        {
            j = (j + key[i % key.Length] + s[i]) & 0xFF;
            (s[i], s[j]) = (s[j], s[i]);
        }

        var output = new char[input.Length];
        for (int n = 0; n < input.Length; n++)
        {
            int i = n & 0xFF;
            j = (j + s[i]) & 0xFF;
            (s[i], s[j]) = (s[j], s[i]);
            int k = s[(s[i] + s[j]) & 0xFF];
            output[n] = (char)(input[n] ^ k);
        }

        return new string(output);
    }
}
