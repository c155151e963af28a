using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A slider's value, written through the setter that tells the value-change listeners.</summary>
[Serializable]
[Tweener("Value", "UI", 0)]
public class TweenSlider : TweenValueFloat<Slider>
{
    public override float Value
    {
        get => Target!.Value;
        set => Target!.Value = value;
    }
}
