/*
 * Extension methods in the global namespace, so callers need no using directive; each hands its
 * string to the one-argument overload of the matching utility.
 */
using Quv.Security;

/// <summary>The default-key text ciphers on strings.</summary>
public static class SecurityExtension
{
    public static string EncryptAES(this string str) => AESUtil.Encrypt(str);

    public static string DecryptAES(this string str) => AESUtil.Decrypt(str);

    public static string EncryptDES(this string str) => DESUtil.Encrypt(str);

    public static string DecryptDES(this string str) => DESUtil.Decrypt(str);

    public static string EncryptRC4(this string str) => RC4Util.Encrypt(str);

    public static string DecryptRC4(this string str) => RC4Util.Decrypt(str);

    /// <summary>
    /// The string's UTF-8 bytes must fit in the key size minus 11 bytes, or encryption throws.
    /// </summary>
    public static string EncryptRSA(this string str) => RSAUtil.Encrypt(str);

    public static string DecryptRSA(this string str) => RSAUtil.Decrypt(str);
}
