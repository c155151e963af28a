/*
 * Reads and writes the target's AnchorMax through Value; a TweenAnchor on the same target writes
 * that property too.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The maximum anchor.</summary>
[Serializable]
[Tweener("Anchor Max", "Rect Transform", 0)]
public class TweenAnchorMax : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.AnchorMax;
        set
        {
            Target!.AnchorMax = value;
        }
    }
}
