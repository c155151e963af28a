using System;
using System.Collections.Generic;
using Quv.Data.Persistent;
using Quv.Extension;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>
/// One A/B group. On the first run a variant is drawn by weight and its key saved under the group's
/// <see cref="Key"/>, so the device keeps its variant; a designer can force a variant
/// (<see cref="TestKey"/>) or a value (<see cref="TestValue"/>). Once the product-analytics SDK reports
/// its remote configuration ready, the remote entry under the group's key decides (the first variant
/// when it has none), over the forced and the saved choice, for the rest of the process.
/// </summary>
[Serializable]
public class ABTestGroup
{
    public string Key = string.Empty;
    public string TestKey = string.Empty;
    public string TestValue = string.Empty;
    public List<ABTestConfig> ConfigList = new();

    [NonSerialized]
    public Dictionary<string, ABTestConfig> ConfigDic = new(StringComparer.Ordinal);

    /// <summary>The saved choice, under the group's key (none before the first draw).</summary>
    [NonSerialized]
    public sString? SaveKey;

    [NonSerialized]
    private bool _isRemoteConfigReady;

    /// <summary>The remote configuration's entry once it is ready; before, the forced variant when it names one, else the saved choice.</summary>
    public string? CurrentKey
    {
        get
        {
            if (!_isRemoteConfigReady)
            {
                _isRemoteConfigReady = SdkServices.ProductAnalytics.IsRemoteConfigReady();
            }

            if (_isRemoteConfigReady)
            {
                return SdkServices.ProductAnalytics.GetRemoteConfigValue(Key, ConfigList.Count > 0 ? ConfigList[0].Key : string.Empty);
            }

            return !string.IsNullOrEmpty(TestKey) && ConfigDic.ContainsKey(TestKey) ? TestKey : SaveKey?.Value;
        }
    }

    public ABTestConfig? CurrentConfig => GetConfig(CurrentKey);

    /// <summary>The forced value when set, else the current variant's.</summary>
    public string? CurrentValue => !string.IsNullOrEmpty(TestValue) ? TestValue : CurrentConfig?.Value;

    /// <summary>Binds the saved choice, indexes the variants (a repeated key is an error) and draws one by weight when nothing is saved yet.</summary>
    public virtual void Init()
    {
        SaveKey = new sString(Key, null!);
        ConfigDic = new Dictionary<string, ABTestConfig>(StringComparer.Ordinal);
        foreach (ABTestConfig config in ConfigList)
        {
            if (!ConfigDic.TryAdd(config.Key, config))
            {
                throw new ArgumentException("The A/B group \"" + Key + "\" lists the variant \"" + config.Key + "\" twice.");
            }
        }

        if (string.IsNullOrEmpty(SaveKey.Value) && ConfigList.Count > 0)
        {
            SaveKey.Value = ConfigList.Random(static config => config.Weight).Key;
        }
    }

    public ABTestConfig? GetConfig(string? configKey) => configKey is not null && ConfigDic.TryGetValue(configKey, out ABTestConfig? config) ? config : null;

    /// <summary>The forced value whatever the key; else the value of that variant (the current one for an empty key), or <paramref name="defaultValue"/>.</summary>
    public string? GetValue(string? configKey, string? defaultValue)
    {
        if (!string.IsNullOrEmpty(TestValue))
        {
            return TestValue;
        }

        return GetConfig(string.IsNullOrEmpty(configKey) ? CurrentKey : configKey)?.Value ?? defaultValue;
    }

    /// <summary>The value converted in the invariant culture; <paramref name="defaultValue"/> for an empty value (a failed conversion is logged and gives the type's default).</summary>
    public T GetValue<T>(string? configKey, T defaultValue)
    {
        string? text = GetValue(configKey, null);
        return string.IsNullOrEmpty(text) ? defaultValue : text.CastType<T>();
    }

    public T GetValue<T>(T defaultValue) => GetValue(null, defaultValue);
}
