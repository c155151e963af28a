using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The alpha of a shadow's effect colour; red, green and blue are written back as read.</summary>
[Serializable]
[Tweener("Alpha", "UI Effect", 0)]
public class TweenShadowAlpha : TweenValueFloat<Shadow>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.EffectColor.A;
        set
        {
            Color color = Target!.EffectColor;
            Target.EffectColor = new Color(color.R, color.G, color.B, value);
        }
    }
}
