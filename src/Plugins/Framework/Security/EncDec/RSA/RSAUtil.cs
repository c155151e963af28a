using System;
using System.Security.Cryptography;
using System.Text;

namespace Quv.Security;

/// <summary>
/// RSA with keys in the platform's XML form: SHA-256 PKCS#1 v1.5 signatures, PKCS#1 v1.5 text
/// encryption as Base64, and a byte form.
/// </summary>
/// <remarks>
/// The byte forms use OAEP with SHA-256 padding. Unpadded ("raw") RSA is not offered by the platform,
/// and would be unsafe anyway: equal inputs give equal outputs and the cipher is malleable. Their
/// input is therefore limited to the key size in bytes minus 66.
/// </remarks>
public static class RSAUtil
{
    public static string Sign(string str) => Sign(str, RSAKey.DefaultPrivateKey);

    public static string Sign(string str, string privateKey) => Sign(Encoding.UTF8.GetBytes(str), privateKey);

    public static string Sign(byte[] bytes) => Sign(bytes, RSAKey.DefaultPrivateKey);

    public static string Sign(byte[] bytes, string privateKey)
    {
        using RSA rsa = Import(privateKey);
        return Convert.ToBase64String(rsa.SignData(bytes, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    public static bool SignCheck(string str, string sign) => SignCheck(str, sign, RSAKey.DefaultPublicKey);

    public static bool SignCheck(string str, string sign, string publicKey) => str is not null && SignCheck(Encoding.UTF8.GetBytes(str), sign, publicKey);

    public static bool SignCheck(byte[] bytes, string sign) => SignCheck(bytes, sign, RSAKey.DefaultPublicKey);

    /// <summary>Whether <paramref name="sign"/> verifies; any failure on the way (bad key, bad Base64) answers false.</summary>
    public static bool SignCheck(byte[] bytes, string sign, string publicKey)
    {
        try
        {
            using RSA rsa = Import(publicKey);
            return rsa.VerifyData(bytes, Convert.FromBase64String(sign), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException or System.Xml.XmlException or NullReferenceException)
        {
            return false;
        }
    }

    public static string Encrypt(string data) => Encrypt(data, RSAKey.DefaultPublicKey);

    public static string Encrypt(string data, string publicKey)
    {
        using RSA rsa = Import(publicKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(data), RSAEncryptionPadding.Pkcs1));
    }

    public static string Decrypt(string data) => Decrypt(data, RSAKey.DefaultPrivateKey);

    public static string Decrypt(string data, string privateKey)
    {
        byte[] cipher = Convert.FromBase64String(data);
        using RSA rsa = Import(privateKey);
        return Encoding.UTF8.GetString(rsa.Decrypt(cipher, RSAEncryptionPadding.Pkcs1));
    }

    public static byte[] Encrypt(byte[] bytes) => Encrypt(bytes, RSAKey.DefaultPublicKey);

    public static byte[] Encrypt(byte[] bytes, string publicKey)
    {
        using RSA rsa = Import(publicKey);
        return rsa.Encrypt(bytes, RSAEncryptionPadding.OaepSHA256);
    }

    public static byte[] Decrypt(byte[] bytes) => Decrypt(bytes, RSAKey.DefaultPrivateKey);

    public static byte[] Decrypt(byte[] bytes, string privateKey)
    {
        using RSA rsa = Import(privateKey);
        return rsa.Decrypt(bytes, RSAEncryptionPadding.OaepSHA256);
    }

    private static RSA Import(string xmlKey)
    {
        ArgumentNullException.ThrowIfNull(xmlKey);
        RSA rsa = RSA.Create();
        try
        {
            rsa.FromXmlString(xmlKey);
            return rsa;
        }
        catch
        {
            rsa.Dispose();
            throw;
        }
    }
}
