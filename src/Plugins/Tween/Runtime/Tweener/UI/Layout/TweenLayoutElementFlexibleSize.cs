using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A layout element's flexible width and height (the width is written first).</summary>
[Serializable]
[Tweener("Flexible Size", "UI Layout", 0)]
public class TweenLayoutElementFlexibleSize : TweenValueVector2<LayoutElement>
{
    public override Vector2 Value
    {
        get => new Vector2(Target!.FlexibleWidth, Target.FlexibleHeight);
        set
        {
            Target!.FlexibleWidth = value.X;
            Target.FlexibleHeight = value.Y;
        }
    }
}
