using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A layout element's minimum width and height (the width is written first).</summary>
[Serializable]
[Tweener("Min Size", "UI Layout", 0)]
public class TweenLayoutElementMinSize : TweenValueVector2<LayoutElement>
{
    public override Vector2 Value
    {
        get => new Vector2(Target!.MinWidth, Target.MinHeight);
        set
        {
            Target!.MinWidth = value.X;
            Target.MinHeight = value.Y;
        }
    }
}
