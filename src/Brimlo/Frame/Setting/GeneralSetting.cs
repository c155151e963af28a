using Engine;

namespace Quv.Frame;

/// <summary>The game template's starting currencies, end waits and player template.</summary>
public class GeneralSetting : SettingBase<GeneralSetting>
{
    public int DefaultCoin;
    public int DefaultDiamond;
    public int DefaultKey;
    public float LoseWaitDuration;
    public float WinWaitDuration;
    public SceneObject? PlayerTemplate;

    public override void Init()
    {
    }
}
