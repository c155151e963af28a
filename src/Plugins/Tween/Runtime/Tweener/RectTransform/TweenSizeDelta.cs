/*
 * Tweens both axes of the target's SizeDelta at once, the property that TweenWidth and TweenHeight
 * write too.
 */
using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The size delta.</summary>
[Serializable]
[Tweener("Size Delta", "Rect Transform", 0)]
public class TweenSizeDelta : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => Target!.SizeDelta;
        set
        {
            Target!.SizeDelta = value;
        }
    }
}
