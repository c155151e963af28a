using System.Security.Cryptography;

namespace Quv.Security;

/// <summary>Random key text for new key assets.</summary>
internal static class USecurityUtil
{
    private const string HexDigits = "0123456789abcdef";

    /// <summary>
    /// <paramref name="length"/> lowercase hex characters. Keys are drawn from the cryptographic
    /// generator: a clock-seeded generator would let anyone who knows roughly when a key was made
    /// enumerate the few seeds it could have come from.
    /// </summary>
    internal static string RandHexString(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++)
        {
            chars[i] = HexDigits[RandomNumberGenerator.GetInt32(16)];
        }

        return new string(chars);
    }
}
