using System;
using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>The A/B test groups ("Setting/ABTestSetting"); game code reads a group's value by its key.</summary>
public class ABTestSetting : SettingBase<ABTestSetting>
{
    public List<ABTestGroup> GroupList = new();

    [NonSerialized]
    public Dictionary<string, ABTestGroup> GroupDic = new(StringComparer.Ordinal);

    /// <summary>The text value of the group "ConfigPath", or none.</summary>
    public string? ConfigPath => GetGroup("ConfigPath")?.CurrentValue;

    /// <summary>A group key missing from the asset (or a missing asset) gives the caller's default.</summary>
    public static string? GetValue(string groupKey, string? configKey, string? defaultValue)
    {
        ABTestGroup? group = Ins?.GetGroup(groupKey);
        return group is null ? defaultValue : group.GetValue(configKey, defaultValue);
    }

    /// <summary>Typed form; the caller's default is passed through both for a missing group and for an empty value.</summary>
    public static T GetValue<T>(string groupKey, string? configKey, T defaultValue)
    {
        ABTestGroup? group = Ins?.GetGroup(groupKey);
        return group is null ? defaultValue : group.GetValue(configKey, defaultValue);
    }

    /// <summary>Indexes the groups (a repeated key is an error) and initialises each in list order.</summary>
    public override void Init()
    {
        base.Init();
        GroupDic = new Dictionary<string, ABTestGroup>(StringComparer.Ordinal);
        foreach (ABTestGroup group in GroupList)
        {
            if (!GroupDic.TryAdd(group.Key, group))
            {
                throw new ArgumentException("ABTestSetting lists the group \"" + group.Key + "\" twice.");
            }
        }

        foreach (ABTestGroup group in GroupList)
        {
            group.Init();
        }
    }

    public ABTestGroup? GetGroup(string groupKey) => GroupDic.TryGetValue(groupKey, out ABTestGroup? group) ? group : null;

    /// <summary>Forgets every forced variant of the loaded asset.</summary>
    public void ClearAllTest()
    {
        foreach (ABTestGroup group in GroupList)
        {
            group.TestKey = string.Empty;
        }
    }
}
