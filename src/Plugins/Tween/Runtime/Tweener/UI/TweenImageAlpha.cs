using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>The alpha of an image's colour; red, green and blue are written back as read.</summary>
[Serializable]
[Tweener("Alpha", "UI", 0)]
public class TweenImageAlpha : TweenValueFloat<Image>
{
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
