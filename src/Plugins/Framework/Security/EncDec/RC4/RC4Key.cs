using System;
using Engine;

namespace Quv.Security;

/// <summary>A key asset of the RC4-style text transform; the default comes from the key settings file.</summary>
public sealed class RC4Key : DataAsset
{
    public const string DEFAULT_KEY = "RC4Key";

    private static string? _defaultKey;

    [Serialized]
    private string key;

    // Tests swap the loader and the settings file, so the cached defaults go with each reset.
    public RC4Key()
        : this(string.Empty)
    {
    }

    internal RC4Key(string key) => this.key = key;

    public static string DefaultKey => string.IsNullOrEmpty(_defaultKey) ? _defaultKey = Key(DEFAULT_KEY) : _defaultKey;

    public static string Key(string keyName) =>
        USecurityInterface.Load(keyName) is RC4Key asset && asset.IsAlive() ? asset.key : throw new NullReferenceException();

    /// <summary>A fresh random key of 16 hex characters.</summary>
    public void CreateKey() => key = USecurityUtil.RandHexString(16);

    internal static void ResetForTests() => _defaultKey = null;
}
