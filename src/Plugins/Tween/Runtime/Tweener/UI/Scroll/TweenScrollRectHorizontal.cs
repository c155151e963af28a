/*
 * Passes reads and writes of the tweened float straight to the target ScrollRect's horizontal
 * position, so Target must be set first.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A scroll view's horizontal normalised position.</summary>
[Serializable]
[Tweener("Horizontal", "UI Scroll", 0)]
public class TweenScrollRectHorizontal : TweenValueFloat<ScrollRect>
{
    public override float Value
    {
        get => Target!.HorizontalNormalizedPosition;
        set => Target!.HorizontalNormalizedPosition = value;
    }
}
