// Written by tools/FamilyGen from CipherKey.cs.template and this key's row in CipherKeyFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using Engine;

namespace Quv.Security;

/// <summary>
/// An AES key asset: key and IV as text, whose UTF-8 bytes are the key and IV bytes. The default asset
/// comes from the key settings file (<see cref="SecurityKeySettings"/>).
/// </summary>
public sealed class AESKey : DataAsset
{
    public const string DEFAULT_KEY = "AESKey";

    private static string? _defaultKey;
    private static string? _defaultIv;

    [Serialized]
    private string key;

    [Serialized]
    private string iv;

    public AESKey()
        : this(string.Empty, string.Empty)
    {
    }

    internal AESKey(string key, string iv)
    {
        this.key = key;
        this.iv = iv;
    }

    public static string DefaultKey => string.IsNullOrEmpty(_defaultKey) ? _defaultKey = Key(DEFAULT_KEY) : _defaultKey;

    public static string DefaultIV => string.IsNullOrEmpty(_defaultIv) ? _defaultIv = IV(DEFAULT_KEY) : _defaultIv;

    public static string Key(string keyName) => Find(keyName).key;

    public static string IV(string keyName) => Find(keyName).iv;

    /// <summary>Fresh random key and IV, 16 hex characters each.</summary>
    public void CreateKey()
    {
        key = USecurityUtil.RandHexString(16);
        iv = USecurityUtil.RandHexString(16);
    }

    // Tests swap the loader and the settings file, so the cached defaults go with each reset.
    internal static void ResetForTests()
    {
        _defaultKey = null;
        _defaultIv = null;
    }

    private static AESKey Find(string keyName) =>
        USecurityInterface.Load(keyName) is AESKey asset && asset.IsAlive() ? asset : throw new NullReferenceException();
}
