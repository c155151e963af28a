using System;
using Engine;

namespace Quv.Frame;

/// <summary>Switches whether an item's entries may take effect; it lives with the items, which hold such entries in their own lists.</summary>
[Serializable]
public class GameEffectItem : GameEffectBase
{
    public ItemBase? Target;

    public GameEffectItemOperateMode Operate = GameEffectItemOperateMode.Enable;

    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
        if (Target.IsAlive())
        {
            Target!.Active = Operate == GameEffectItemOperateMode.Enable;
        }
    }

    public override float GetDuration() => Delay;
}
