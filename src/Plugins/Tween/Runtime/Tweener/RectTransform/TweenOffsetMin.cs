/*
 * Reads and writes the target's OffsetMin through Value; a TweenOffset on the same target writes
 * that property too.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The lower-left corner offset.</summary>
[Serializable]
[Tweener("Offset Min", "Rect Transform", 0)]
public class TweenOffsetMin : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.OffsetMin;
        set
        {
            Target!.OffsetMin = value;
        }
    }
}
