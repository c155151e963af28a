/*
 * Tweens both scroll axes as one Vector2, read from and written straight to the target ScrollRect;
 * Target must be set first.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A scroll view's normalised position (horizontal, vertical).</summary>
[Serializable]
[Tweener("Position", "UI Scroll", 0)]
public class TweenScrollRectPosition : TweenValueVector2<ScrollRect>
{
    public override Vector2 Value
    {
        get => Target!.NormalizedPosition;
        set => Target!.NormalizedPosition = value;
    }
}
