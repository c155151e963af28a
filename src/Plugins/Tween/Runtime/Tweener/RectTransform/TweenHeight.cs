using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The size delta's y: under stretched anchors the real height is the parent's share plus this.</summary>
[Serializable]
[Tweener("Height", "Rect Transform", 0)]
public class TweenHeight : TweenValueFloat<RectTransform>
{
    public override float Value
    {
        get => Target!.SizeDelta.Y;
        set
        {
            Target!.SizeDelta = new Vector2(Target.SizeDelta.X, value);
        }
    }
}
