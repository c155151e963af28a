using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A layout element's preferred width and height (the width is written first).</summary>
[Serializable]
[Tweener("Preferred Size", "UI Layout", 0)]
public class TweenLayoutElementPreferredSize : TweenValueVector2<LayoutElement>
{
    public override Vector2 Value
    {
        get => new Vector2(Target!.PreferredWidth, Target.PreferredHeight);
        set
        {
            Target!.PreferredWidth = value.X;
            Target.PreferredHeight = value.Y;
        }
    }
}
