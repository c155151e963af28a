using Quv.Pool;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The pool "Game"; none without a pool manager.</summary>
    public EntityPool? GamePool => PoolManager.Ins?["Game"];

    /// <summary>The pool "UI"; none without a pool manager.</summary>
    public EntityPool? UIPool => PoolManager.Ins?["UI"];

    /// <summary>A newly loaded copy of a settings asset (the cached one is not touched).</summary>
    public T? GetSetting<T>()
        where T : SettingBase<T> => SettingBase<T>.Load();
}
