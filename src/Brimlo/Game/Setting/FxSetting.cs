using Engine;
using Quv.Frame;

namespace Quv.Game;

/// <summary>The effect templates of the game screen: pop-ups of combo and score, and the one-shot effects.</summary>
public class FxSetting : SettingBase<FxSetting>
{
    public SceneObject? FxCombo;
    public SceneObject? FxScore;
    public SceneObject? FxComboScore;
    public SceneObject? FxCollect;
    public SceneObject? FxHarmer;
    public SceneObject? FxTouch;
    public SceneObject? FxShape;
    public SceneObject? FxWin;
    public SceneObject? FxGetBestScore;
    public SceneObject? FxWinBestScore;
}
