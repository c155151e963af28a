using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>The template's environments, one per five levels of the saved adventure level.</summary>
public partial class EnvironmentSetting : SettingBase<EnvironmentSetting>
{
    public List<EnvironmentData> EnvironmentDatas = new();
    public List<LevelEnvironmentData> LevelEnvironmentDatas = new();

    private static T? At<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
