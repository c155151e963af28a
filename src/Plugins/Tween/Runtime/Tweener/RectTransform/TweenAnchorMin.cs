/*
 * Reads and writes the target's AnchorMin through Value; a TweenAnchor on the same target writes
 * that property too.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The minimum anchor.</summary>
[Serializable]
[Tweener("Anchor Min", "Rect Transform", 0)]
public class TweenAnchorMin : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.AnchorMin;
        set
        {
            Target!.AnchorMin = value;
        }
    }
}
