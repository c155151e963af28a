using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A scrollbar's value, written through the setter that tells the value-change listeners.</summary>
[Serializable]
[Tweener("Value", "UI Scroll", 0)]
public class TweenScrollbar : TweenValueFloat<Scrollbar>
{
    public override float Value
    {
        get => Target!.Value;
        set => Target!.Value = value;
    }
}
