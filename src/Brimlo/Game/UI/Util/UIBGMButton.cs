using Quv.Frame;

namespace Quv.Game;

/// <summary>The music switch: stored, applied to the music group and reported as "s_app_click_backmusic".</summary>
public class UIBGMButton : UIToggleButton
{
    public override bool GetState() => Save?.SettingBgm.Value ?? false;

    public override void SetState(bool state)
    {
        if (Save is { } save)
        {
            save.SettingBgm.Value = state;
        }

        Game?.SetAudio();
        SDKUtil.Event("s_app_click_backmusic", "type", state ? "open" : "close");
    }
}
