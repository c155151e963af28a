/*
 * Reads and writes the target's OffsetMax through Value; a TweenOffset on the same target writes
 * that property too.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The upper-right corner offset.</summary>
[Serializable]
[Tweener("Offset Max", "Rect Transform", 0)]
public class TweenOffsetMax : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.OffsetMax;
        set
        {
            Target!.OffsetMax = value;
        }
    }
}
