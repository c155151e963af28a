/*
 * Passes reads and writes of the tweened float straight to the target ScrollRect's vertical
 * position, so Target must be set first.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A scroll view's vertical normalised position.</summary>
[Serializable]
[Tweener("Vertical", "UI Scroll", 0)]
public class TweenScrollRectVertical : TweenValueFloat<ScrollRect>
{
    public override float Value
    {
        get => Target!.VerticalNormalizedPosition;
        set => Target!.VerticalNormalizedPosition = value;
    }
}
