/*
 * Gives a Vector2 tween its access to the target's AnchoredPosition: reading Value fetches it, and
 * setting Value stores it unchanged.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The anchored position.</summary>
[Serializable]
[Tweener("Anchored Position", "Rect Transform", 0)]
public class TweenAnchoredPosition : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.AnchoredPosition;
        set
        {
            Target!.AnchoredPosition = value;
        }
    }
}
