using Quv.Frame;

namespace Quv.Game;

/// <summary>The sound-effect switch: stored, applied to the sound-effect group and reported as "s_app_click_sound".</summary>
public class UISoundButton : UIToggleButton
{
    public override bool GetState() => Save?.SettingSe.Value ?? true;

    public override void SetState(bool state)
    {
        if (Save is { } save)
        {
            save.SettingSe.Value = state;
        }

        Game?.SetAudio();
        SDKUtil.Event("s_app_click_sound", "type", state ? "open" : "close");
    }
}
