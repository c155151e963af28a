using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The real size of the rectangle; written horizontal first, keeping the anchors.</summary>
[Serializable]
[Tweener("Size With Current Anchors", "Rect Transform", 0)]
public class TweenSizeWithCurrentAnchors : TweenValueVector2<RectTransform>
{
    public override Vector2 Value
    {
        get => new Vector2(Target!.Rect.Width, Target.Rect.Height);
        set
        {
            Target!.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, value.X);
            Target.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, value.Y);
        }
    }
}
