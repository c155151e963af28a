using System;
using System.Globalization;
using Engine;

namespace Quv.Security;

/// <summary>
/// The preference store with hidden entries: each entry is stored under the MD5 digest of its key and
/// holds the AES text (default key asset) of its value's text. Every value is a text entry, so one key
/// names one entry whatever setter wrote it. Numbers are written and parsed in the invariant culture,
/// so a value written under one culture reads back under any other.
/// </summary>
public static class PrefsAES
{
    public static void SetString(string key, string value) => Prefs.SetString(Name(key), AESUtil.Encrypt(value ?? string.Empty, AESKey.DefaultKey, AESKey.DefaultIV));

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetDouble(string key, double value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetString(key, value ? bool.TrueString : bool.FalseString);

    public static string? GetString(string key, string? defaultValue = null)
    {
        string text = Prefs.GetString(Name(key), string.Empty);
        return string.IsNullOrEmpty(text) ? defaultValue : AESUtil.Decrypt(text, AESKey.DefaultKey, AESKey.DefaultIV);
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    public static long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    public static double GetDouble(string key, double defaultValue = 0) =>
        double.TryParse(GetString(key), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double value) ? value : defaultValue;

    public static bool GetBool(string key, bool defaultValue = false) =>
        bool.TryParse(GetString(key), out bool value) ? value : defaultValue;

    public static bool HasKey(string key) => Prefs.HasKey(Name(key));

    public static void DeleteKey(string key) => Prefs.DeleteKey(Name(key));

    /// <summary>Deletes every entry of the store, also those written without encryption.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    public static void Save() => Prefs.Save();

    private static string Name(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return MD5Util.GetMd5(key);
    }
}
