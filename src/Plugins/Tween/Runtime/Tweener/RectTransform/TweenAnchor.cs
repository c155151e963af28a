using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Both anchors packed as (min x, min y, max x, max y); the minimum is written first.</summary>
[Serializable]
[Tweener("Anchor", "Rect Transform", 0)]
public class TweenAnchor : TweenValueVector4<RectTransform>
{
    public override Vector4 Value
    {
        get => new Vector4(Target!.AnchorMin.X, Target.AnchorMin.Y, Target.AnchorMax.X, Target.AnchorMax.Y);
        set
        {
            Target!.AnchorMin = new Vector2(value.X, value.Y);
            Target.AnchorMax = new Vector2(value.Z, value.W);
        }
    }
}
