using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The size delta's x: under stretched anchors the real width is the parent's share plus this.</summary>
[Serializable]
[Tweener("Width", "Rect Transform", 0)]
public class TweenWidth : TweenValueFloat<RectTransform>
{
    public override float Value
    {
        get => Target!.SizeDelta.X;
        set
        {
            Target!.SizeDelta = new Vector2(value, Target.SizeDelta.Y);
        }
    }
}
