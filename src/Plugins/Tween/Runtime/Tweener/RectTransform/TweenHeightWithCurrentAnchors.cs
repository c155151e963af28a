using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The real height of the rectangle, whatever the anchors; the anchors stay.</summary>
[Serializable]
[Tweener("Height With Current Anchors", "Rect Transform", 0)]
public class TweenHeightWithCurrentAnchors : TweenValueFloat<RectTransform>
{
    public override float Value
    {
        get => Target!.Rect.Height;
        set
        {
            Target!.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, value);
        }
    }
}
