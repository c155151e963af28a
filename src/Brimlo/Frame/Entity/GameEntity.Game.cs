using Engine;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    public GameManager? Game => GameManager.Ins;

    public GameState? State => Game?.State;

    public bool IsGaming => Game is not null && Game.GamePhase == GamePhaseType.Gaming;

    public UIController? UI => UIController.Ins;

    public SaveManager? Save => SaveManager.Ins;

    public LevelManager? Level => LevelManager.Ins;

    public LayerSetting? Layer => LayerSetting.Ins;

    /// <summary>The camera the UI is rendered with.</summary>
    public Camera? UICamera => UI?.Camera;

    /// <summary>The pool "Game"; none without a pool manager.</summary>
    public EntityPool? GamePool => PoolManager.Ins?["Game"];

    /// <summary>The pool "UI"; none without a pool manager.</summary>
    public EntityPool? UIPool => PoolManager.Ins?["UI"];

    /// <summary>A newly loaded copy of a settings asset (the cached one is not touched).</summary>
    public T? GetSetting<T>()
        where T : SettingBase<T> => SettingBase<T>.Load();
}
