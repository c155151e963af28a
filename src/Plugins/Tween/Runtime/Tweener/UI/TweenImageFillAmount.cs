/*
 * Ties a float tween to the target image's fill amount and answers true to both the lower and the
 * upper clamp flag.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>An image's fill amount.</summary>
[Serializable]
[Tweener("Fill Amount", "UI", -97)]
public class TweenImageFillAmount : TweenValueFloat<Image>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.FillAmount;
        set => Target!.FillAmount = value;
    }
}
