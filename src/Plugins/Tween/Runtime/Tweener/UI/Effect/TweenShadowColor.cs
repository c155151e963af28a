using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A shadow's effect colour; by default from clear black to half-transparent black.</summary>
[Serializable]
[Tweener("Color", "UI Effect", 0)]
public class TweenShadowColor : TweenValueColor<Shadow>
{
    public override Color Value
    {
        get => Target!.EffectColor;
        set => Target!.EffectColor = value;
    }

    public override void Reset()
    {
        base.Reset();
        From.Reset(new Color(0f, 0f, 0f, 0f));
        To.Reset(new Color(0f, 0f, 0f, 0.5f));
    }
}
