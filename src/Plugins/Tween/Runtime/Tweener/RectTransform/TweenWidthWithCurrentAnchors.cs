using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The real width of the rectangle, whatever the anchors; the anchors stay.</summary>
[Serializable]
[Tweener("Width With Current Anchors", "Rect Transform", 0)]
public class TweenWidthWithCurrentAnchors : TweenValueFloat<RectTransform>
{
    public override float Value
    {
        get => Target!.Rect.Width;
        set
        {
            Target!.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, value);
        }
    }
}
