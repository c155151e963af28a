using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>The template player's starting points and looks.</summary>
public class PlayerSetting : SettingBase<PlayerSetting>
{
    public int InitPoint;
    public List<PlayerData> PlayerDatas = new();
}
