using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The alpha of a text's colour; red, green and blue are written back as read.</summary>
[Serializable]
[Tweener("Alpha", "UI Text", 0)]
public class TweenTextAlpha : TweenValueFloat<Text>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get => Target!.Color.A;
        set
        {
            Color color = Target!.Color;
            Target.Color = new Color(color.R, color.G, color.B, value);
        }
    }
}
