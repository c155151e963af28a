using Quv.Frame;

namespace Quv.Game;

/// <summary>The home window; it also starts classic games for the other windows and for the start-up.</summary>
public class UIReady : UIWindow<UIReady>
{
    /// <summary>Starts a classic game on the classic board: the Start phase, then "s_app_click_classic".</summary>
    public void OpenClassic()
    {
        Brimlo.CurrentMapIndex = -1;
        Brimlo.CurrentMapConfig = MapSetting.Ins!.ClassicMap;
        Game?.Enter(GamePhaseType.Start);
        SDKUtil.Event("s_app_click_classic");
    }
}
