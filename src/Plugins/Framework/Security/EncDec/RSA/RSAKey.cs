using System;
using System.Security.Cryptography;
using Engine;

namespace Quv.Security;

/// <summary>
/// An RSA key pair asset as the platform's XML key texts: the public form and the full form with the
/// private parameters. The default comes from the key settings file.
/// </summary>
public sealed class RSAKey : DataAsset
{
    public const string DEFAULT_KEY = "RSAKey";

    private static string? _defaultPublicKey;
    private static string? _defaultPrivateKey;

    [Serialized]
    private string publicKey;

    [Serialized]
    private string privateKey;

    // Tests swap the loader and the settings file, so the cached defaults go with each reset.
    public RSAKey()
        : this(string.Empty, string.Empty)
    {
    }

    internal RSAKey(string publicKey, string privateKey)
    {
        this.publicKey = publicKey;
        this.privateKey = privateKey;
    }

    public static string DefaultPublicKey =>
        string.IsNullOrEmpty(_defaultPublicKey) ? _defaultPublicKey = PublicKey(DEFAULT_KEY) : _defaultPublicKey;

    public static string DefaultPrivateKey =>
        string.IsNullOrEmpty(_defaultPrivateKey) ? _defaultPrivateKey = PrivateKey(DEFAULT_KEY) : _defaultPrivateKey;

    public static string PublicKey(string keyName) => Find(keyName).publicKey;

    public static string PrivateKey(string keyName) => Find(keyName).privateKey;

    /// <summary>A new key pair of the platform's default size.</summary>
    public void CreateKey()
    {
        using RSA rsa = RSA.Create();
        publicKey = rsa.ToXmlString(false);
        privateKey = rsa.ToXmlString(true);
    }

    internal static void ResetForTests()
    {
        _defaultPublicKey = null;
        _defaultPrivateKey = null;
    }

    private static RSAKey Find(string keyName) =>
        USecurityInterface.Load(keyName) is RSAKey asset && asset.IsAlive() ? asset : throw new NullReferenceException();
}
