/*
 * Gives a Vector2 tween its access to the target's Pivot, with no conversion in either direction.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The pivot.</summary>
[Serializable]
[Tweener("Pivot", "Rect Transform", 0)]
public class TweenPivot : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.Pivot;
        set
        {
            Target!.Pivot = value;
        }
    }
}
